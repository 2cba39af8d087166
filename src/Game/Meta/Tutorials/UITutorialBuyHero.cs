using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// The buy-hero lesson's place under the hero screen. It holds no picture of its own: at start it puts the
/// lesson's hints (the connect overlay) in front of the screen, and goes when that overlay ends the lesson.
/// </summary>
public sealed class UITutorialBuyHero : Behaviour
{
    public const string TemplatePath = "Tutorial/UITutorialBuyHero";

    Action? skip;

    protected override void Start()
    {
        var go = Templates.Instantiate(BuyHeroConnect.TemplatePath, Transform.Parent);
        if (go?.GetComponent<BuyHeroConnect>() is not { } connect) { Log.Error("Buy-hero lesson: no overlay " + BuyHeroConnect.TemplatePath); return; }
        go.Name = "UITutorialBuyHeroConnect";
        go.Transform.SetAsLastSibling();
        connect.RegisterSkip(skip ??= OnSkip);
    }

    public void OnSkip() => Destroy(GameObject);

    public static GameObject Build()
    {
        var root = UIBuild.Fill(null!, "UITutorialBuyHero");
        root.GameObject.AddComponent<UITutorialBuyHero>();
        return root.GameObject;
    }
}
