using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>A button with one registered action, a blocked state shown by its "block" child, and a pulse while usable.</summary>
public sealed class UIButton : Behaviour
{
    public Button? btn;
    public Action? cb;
    /// <summary>The child named "block".</summary>
    public Transform? block;
    public X2Anim? x2Anim;
    Action? click;

    /// <summary>The parts are found at creation, before anyone registers a click.</summary>
    protected override void Awake() => Find();

    protected override void Start()
    {
        Find();
        if (btn is not null) btn.OnClick.AddListener(click ??= Click);
    }

    /// <summary>The "block" child a blocked button shows: a dark veil over its face, hidden until blocked.</summary>
    public static Image BuildVeil(RectTransform button)
    {
        var veil = UIBuild.Fill(button, "block").GameObject.AddComponent<Image>();
        veil.Shape = ImageShape.RoundedRect;
        veil.CornerRadius = UIStyle.ButtonRadius;
        veil.Color = new Color(0.22f, 0.24f, 0.32f, 0.72f);
        veil.RaycastTarget = false;
        veil.GameObject.SetActive(false);
        return veil;
    }

    void Find()
    {
        btn ??= GameObject.GetComponent<Button>() ?? GameObject.AddComponent<Button>();
        x2Anim ??= GameObject.GetComponent<X2Anim>();
        block ??= Transform.Find("block");
    }

    public void Register(Action a)
    {
        if (btn is not null) btn.Transition = Transition.None;
        cb = a;
        block = Transform.Find("block");
        if (block is not null) block.GameObject.SetActive(false);
        x2Anim = GameObject.GetComponent<X2Anim>();
    }

    /// <summary>Blocked: not interactable, the "block" child shown, the pulse stopped.</summary>
    public void Block(bool b)
    {
        if (btn is not null) btn.Interactable = !b;
        if (block.IsAlive()) block!.GameObject.SetActive(b);
        if (x2Anim.IsAlive()) x2Anim!.Enabled = !b;
    }

    public void Click() => cb?.Invoke();
}
