/*
 * Asks a yes-or-no question in a popup and hands the answer to one callback. Build assembles the
 * popup and wires its fields; Show then stores the callback, binds both buttons and opens it. Both
 * buttons end in Answer, which passes true for STAY and false for BACK.
 */
using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;
using static Ragfight.HeroesContent;

namespace Ragfight;

/// <summary>The question when the campaign starts with a locked hero shown: stay on it (Yes) or go back (Back).</summary>
public sealed class UISelectCharacter : HeroPopup
{
    public const string TemplatePath = "UI/UISelectCharacter";

    public static GameObject Build()
    {
        var (root, c) = Popup("UISelectCharacter", new Vector2(900, 520), "HERO LOCKED", UIStyle.DangerButton);
        Text(c, "text", "This hero is locked. Unlock it to fight,\nor go back to your selected hero.", new Vector2(0, 20), new Vector2(780, 160),
            UIStyle.Caption + 4, color: UIStyle.TextMuted, face: UIStyle.BodyFace);
        var p = root.GameObject.AddComponent<UISelectCharacter>();
        p.btnBack = Wrap(UIBuild.Button(c, "btnBack", "BACK", new Vector2(-190, 70), new Vector2(320, 112), style: UIStyle.SecondaryButton, icon: UIIcons.Back, anchor: Bottom));
        p.btnYes = Wrap(UIBuild.Button(c, "btnYes", "STAY", new Vector2(190, 70), new Vector2(320, 112), style: UIStyle.PrimaryButton, icon: UIIcons.Check, anchor: Bottom));
        p.animPop = Animate(root, c);
        return root.GameObject;
    }

    public UIButton? btnBack, btnYes;
    Action<bool>? _cb;

    public void Show(Action<bool> cb)
    {
        _cb = cb;
        btnYes?.Register(Yes);
        btnBack?.Register(Back);
        Open();
    }

    void Yes() => Answer(true);
    void Back() => Answer(false);

    void Answer(bool b)
    {
        // Once closing is set, a further tap on either button is dropped, so the callback is not
        // answered twice.
        if (closing) return;
        // The callback runs before Close, so it must not rely on the popup having closed yet.
        _cb?.Invoke(b);
        Close();
    }
}
