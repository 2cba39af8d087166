using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>One target of the star bar: its number, the gift box (open once paid) and the star (lit once reached).</summary>
public sealed class GifTarget : Behaviour
{
    public UIButton? btn;
    public Action<object?>? _showGif;
    public bool rewarded, bUnloked;
    public int ID;
    public Label? textStar;
    /// <summary>Unpaid gift, paid mark.</summary>
    public Transform?[] rects = new Transform?[2];
    /// <summary>Reached star, unreached star.</summary>
    public Transform?[] stars = new Transform?[2];

    protected override void Start() => btn?.Register(Click);

    public void Setup(Action<object?>? a, bool b, int i, bool bUnloked, int star)
    {
        _showGif = a;
        if (textStar.IsAlive()) textStar!.Text = RewardAmount.Text(star);
        Setup(b, i, bUnloked);
    }

    public void Setup(bool b, int i, bool bUnloked)
    {
        rewarded = b;
        ID = i;
        this.bUnloked = bUnloked;
        Sync();
    }

    public void Sync()
    {
        btn?.Block(rewarded);
        rects[0]?.GameObject.SetActive(!rewarded);
        rects[1]?.GameObject.SetActive(rewarded);
        stars[0]?.GameObject.SetActive(bUnloked);
        stars[1]?.GameObject.SetActive(!bUnloked);
    }

    public void Click() => _showGif?.Invoke(ID);
}
