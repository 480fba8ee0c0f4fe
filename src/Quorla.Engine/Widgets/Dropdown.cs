using Quorla.Engine.Text;

namespace Quorla.Engine.Widgets;

/// <summary>
/// One of a list of options, shown in its object's rectangle and chosen from a list that opens beneath it. The pointer picks an option;
/// once pressed, the arrow keys step through them, Enter or Space opens the list and takes the lit option, and Escape closes it. A long
/// list shows <see cref="VisibleRows"/> rows at a time and scrolls by the wheel, the keys and its bar; its rows are reused as it scrolls.
/// </summary>
public sealed partial class Dropdown : Component, IPointerHandler, ITextReceiver
{
    private IReadOnlyList<string> options = [];
    private int value = -1;

    public Dropdown()
    {
        Focus = new KeyFocus(this);
    }

    /// <summary>The user chose another option, or <see cref="Value"/> was set; not by <see cref="SetQuietly"/>.</summary>
    public event Action<int>? Changed;

    /// <summary>Setting them keeps the chosen index where it still exists, and raises no event.</summary>
    public IReadOnlyList<string> Options
    {
        get => options;
        set
        {
            options = [.. value];
            SetQuietly(this.value);
            Close();
        }
    }

    /// <summary>The index of the chosen option; -1 while there are none.</summary>
    public int Value
    {
        get => value;
        set
        {
            var before = this.value;
            SetQuietly(value);
            if (this.value != before)
            {
                Changed?.Invoke(this.value);
            }
        }
    }

    /// <summary>The chosen option's text, or "" when there are no options.</summary>
    public string Text => value >= 0 ? options[value] : "";

    public bool Interactable { get; set; } = true;

    public bool IsFocused => Focus.IsHeld;

    public bool IsOpen => List.IsShown;

    /// <summary>The option that the keys or the pointer point at in the open list.</summary>
    public int Lit { get; private set; } = -1;

    /// <summary>The first option in sight in the open list.</summary>
    public int FirstShown { get; private set; }

    /// <summary>The most rows that the list shows at once.</summary>
    public int VisibleRows { get; set; } = 8;

    /// <summary>The height of a row of the list, in the object's units.</summary>
    public float RowHeight { get; set; } = 40;

    /// <summary>The text of the chosen option, in the rectangle; its font size and colour are those of the rows too.</summary>
    public Label Label => field ??= MakeLabel();

    /// <summary>The open list's ground: give it a shape, and an order that lifts it above its neighbours.</summary>
    public DisplayObject List => field ??= MakeList();

    /// <summary>The colour of the lit row behind its text.</summary>
    public Color LitColor { get; set; } = Color.White.WithAlpha(0.25f);

    /// <summary>The colour of the lit row's text; null for the label's.</summary>
    public Color? LitTextColor { get; set; }

    /// <summary>The list's bar, shown when it has more options than rows: give it and its handle shapes.</summary>
    public ScrollBar Bar => field ??= MakeBar();

    private KeyFocus Focus { get; }

    /// <summary>Chooses an option, held to the list, without raising <see cref="Changed"/>.</summary>
    public void SetQuietly(int index)
    {
        value = options.Count == 0 ? -1 : Math.Clamp(index, 0, options.Count - 1);
        Label.Text = Text;
    }

    public void Open()
    {
        if (IsOpen || options.Count == 0 || !Interactable)
        {
            return;
        }

        Lit = Math.Max(value, 0);
        FirstShown = Math.Clamp(Lit - (Shown / 2), 0, options.Count - Shown);
        List.Show();
        LayOutList();
    }

    public void Close()
    {
        List.Hide();
        Lit = -1;
    }

    void IPointerHandler.OnPointerDown(PointerEvent pointer)
    {
        if (Interactable)
        {
            Focus.Take();
        }
    }

    void IPointerHandler.OnPointerClick(PointerEvent pointer)
    {
        if (IsOpen)
        {
            Close();
        }
        else
        {
            Open();
        }
    }

    void ITextReceiver.OnText(string text)
    {
    }

    void ITextReceiver.OnComposition(string text)
    {
    }

    void ITextReceiver.OnKey(Key key)
    {
        if (!Interactable || options.Count == 0)
        {
            return;
        }

        var page = Math.Max(Shown - 1, 1);
        switch (key)
        {
            case Key.Up:
                Move(-1);
                break;
            case Key.Down:
                Move(1);
                break;
            case Key.PageUp:
                Move(-page);
                break;
            case Key.PageDown:
                Move(page);
                break;
            case Key.Home:
                Move(-options.Count);
                break;
            case Key.End:
                Move(options.Count);
                break;
            case Key.Enter or Key.Space when IsOpen:
                Choose(Lit);
                break;
            case Key.Enter or Key.Space:
                Open();
                break;
            case Key.Escape when IsOpen:
                Close();
                break;
            case Key.Escape or Key.Tab:
                Focus.Release();
                break;
        }
    }

    protected internal override void Update()
    {
        var pressedElsewhere = IsOpen && Mouse.WasPressed && HitArea.At(Mouse.Position)?.Object.IsWithin(Object) != true;
        if (pressedElsewhere || !Interactable)
        {
            Close();
        }

        Focus.Check(Interactable);
    }

    protected override void OnCreate()
    {
        Object.GetOrAdd<HitArea>();
        Label.Text = Text;
        List.Hide();
    }

    protected override void OnDisable()
    {
        Close();
        Focus.Release();
    }

    /// <summary>An arrow on a closed list chooses at once, as a desktop's lists do; on an open one it only moves the light.</summary>
    private void Move(int by)
    {
        if (!IsOpen)
        {
            Value = Math.Clamp(value + by, 0, options.Count - 1);
            return;
        }

        Lit = Math.Clamp(Lit + by, 0, options.Count - 1);
        FirstShown = Math.Clamp(FirstShown, Lit - Shown + 1, Lit);
        LayOutList();
    }

    private void Choose(int index)
    {
        Close();
        Value = index;
    }
}
