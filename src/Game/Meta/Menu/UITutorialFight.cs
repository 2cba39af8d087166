using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The guided steps of the menu fight tutorial. The steps themselves come with the menu tutorials; the hero
/// carousel already tells it when the quick upgrade step is done.
/// </summary>
public sealed class UITutorialFight : Behaviour
{
    static UITutorialFight? instance;
    static UITutorialFight() => GameState.OnReset(() => instance = null);

    /// <summary>The live tutorial, or none while the menu holds no tutorial.</summary>
    public static UITutorialFight? Instance => instance.IsAlive() ? instance : null;

    /// <summary>Whether the quick upgrade step has been done in this menu.</summary>
    public bool upgradeDone;

    protected override void Awake()
    {
        if (!instance.IsAlive()) instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void CompleteUpgrade() => upgradeDone = true;
}
