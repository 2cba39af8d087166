// Screens written against the first text widget still name it TextLabel and set its lower-case text; both now
// mean the engine's Label, so those screens draw through the UI toolkit unchanged. Remove this file once no
// behaviour names TextLabel any more.
global using TextLabel = Ragfight.Engine.UI.Label;

using Ragfight.Engine.UI;

namespace Ragfight;

public static class TextLabelBridge
{
    extension(Label label)
    {
        /// <summary>The label's <see cref="Label.Text"/>.</summary>
        public string text
        {
            get => label.Text;
            set => label.Text = value;
        }
    }
}
