using Ragfight.Engine;

namespace Ragfight;

/// <summary>The question when the campaign starts with a locked hero shown: stay on it (Yes) or go back (Back).</summary>
public sealed class UISelectCharacter : HeroPopup
{
    public const string TemplatePath = "UI/UISelectCharacter";

    public static GameObject Build() => HeroesContent.BuildSelectCharacter();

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
        if (closing) return;
        _cb?.Invoke(b);
        Close();
    }
}
