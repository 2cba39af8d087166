namespace Ragfight.Engine.UI;

/// <summary>
/// A one-line text entry: a click focuses it, typed characters go in (up to <see cref="CharacterLimit"/>,
/// 0 for none; characters the font cannot show and control characters are left out), Backspace removes
/// the last one, Enter or Escape ends the edit (as does a press elsewhere). Shows <see cref="Placeholder"/>
/// while empty. Tags typed by the player stay plain text.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler, ISelectHandler, IDeselectHandler
{
    string text = "";
    public Label? TextComponent;
    public Graphic? Placeholder;
    public int CharacterLimit;
    public UIEvent<string> OnValueChanged { get; } = new();
    public UIEvent<string> OnEndEdit { get; } = new();

    public bool IsFocused { get; private set; }

    public string Text
    {
        get => text;
        set => SetText(value ?? "", notify: true);
    }

    public void SetTextWithoutNotify(string value) => SetText(value ?? "", notify: false);

    void SetText(string value, bool notify)
    {
        if (CharacterLimit > 0 && value.Length > CharacterLimit) value = value[..CharacterLimit];
        bool changed = value != text;
        text = value;
        Show();
        if (changed && notify) OnValueChanged.Invoke(text);
    }

    protected override void Awake()
    {
        base.Awake();
        Show();
    }

    void Show()
    {
        if (TextComponent is { } t && t.IsAlive())
        {
            t.RichText = false;
            t.Text = text;
            t.ShowCaret = IsFocused;
        }
        if (Placeholder is { } p && p.IsAlive()) p.Enabled = text.Length == 0;
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (IsInteractable()) Focus();
    }

    public void OnSelect() { if (IsInteractable()) Focus(); }
    public void OnDeselect() { if (IsFocused) EndEdit(); }

    public void Focus()
    {
        if (IsFocused) return;
        IsFocused = true;
        if (EventSystem.Selected != GameObject) EventSystem.Select(GameObject);
        Show();
    }

    void EndEdit()
    {
        IsFocused = false;
        if (EventSystem.Selected == GameObject) EventSystem.Select(null);
        Show();
        OnEndEdit.Invoke(text);
    }

    protected override void Update()
    {
        if (!IsFocused) return;
        if (!IsInteractable()) { EndEdit(); return; }
        var typed = Input.TypedCharacters;
        string next = text;
        var face = TextComponent?.Face ?? FontFace.Regular;
        var metrics = Fonts.Get(face);
        for (int i = 0; i < typed.Count; i++)
        {
            char c = typed[i];
            if (char.IsControl(c) || char.IsSurrogate(c)) continue;
            if (!metrics.IsFallback && !metrics.HasGlyph(c)) continue;
            if (CharacterLimit > 0 && next.Length >= CharacterLimit) break;
            next += c;
        }
        if (Input.GetKeyDown(Key.Backspace) && next.Length > 0) next = next[..^1];
        if (next != text) SetText(next, notify: true);
        if (Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.Escape)) EndEdit();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (IsFocused) EndEdit();
    }
}
