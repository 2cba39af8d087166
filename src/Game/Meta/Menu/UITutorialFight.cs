using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The guided steps of the menu fight tutorial. The steps themselves come with the menu tutorials; the hero
/// carousel already tells it when the quick upgrade step is done.
/// </summary>
public sealed class UITutorialFight : Behaviour
{

    /// <summary>The live tutorial, or none while the menu holds no tutorial.</summary>
    public static UITutorialFight? Instance => SceneInstance<UITutorialFight>.Current;

    /// <summary>Whether the quick upgrade step has been done in this menu.</summary>
    public bool upgradeDone;

    protected override void Awake()
    {
        SceneInstance<UITutorialFight>.Claim(this);
    }

    protected override void OnDestroy()
    {
        SceneInstance<UITutorialFight>.Release(this);
    }

    public void CompleteUpgrade() => upgradeDone = true;
}
