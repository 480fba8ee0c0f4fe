/*
 * Shows a dropdown's options through a small pool of rows. The wheel, the bar and a pointer
 * entering a row change FirstShown or Lit and then call LayOutList, which places the list, hands
 * each visible row its option and sets the bar to match. A row knows only its place, so its option
 * is FirstShown plus that place, and FirstShown must not exceed options.Count - Shown.
 */
using Quorla.Engine.Text;

namespace Quorla.Engine.Widgets;

// The open list: a window of reused rows over the options, with a bar when they are more than the rows.
public sealed partial class Dropdown
{
    private const float BarWidth = 8;
    private const int RowsANotch = 3;

    private readonly List<Row> rows = [];

    /// <summary>The room kept free at the left of each text, and at the right of the chosen one for an arrow.</summary>
    public float TextInset { get; set; } = 12;

    /// <summary>The rows in sight in the open list.</summary>
    private int Shown => Math.Min(options.Count, Math.Max(VisibleRows, 1));

    protected internal override void LateUpdate()
    {
        var bounds = Object.Bounds;
        Label.Object.Position = new Vector3(bounds.Left + TextInset, bounds.Centre.Y, 0);
        // Leaves an inset on both sides and a square as wide as the box is high at the right: a
        // 200 by 30 box with inset 12 leaves 200 - 24 - 30 = 146.
        Label.Object.Size = new Vector2(Math.Max(bounds.Width - (2 * TextInset) - bounds.Height, 0), bounds.Height);
        Label.Object.Pivot = new Vector2(0, 0.5f);
    }

    private Label MakeLabel() => Object.AddChild("Chosen").Add(new Label { Align = TextAlign.Left, Markup = false, BestFit = true });

    private DisplayObject MakeList()
    {
        var list = Object.AddChild("List");
        list.Add<HitArea>();
        list.Add(new Wheel(this));
        return list;
    }

    private ScrollBar MakeBar()
    {
        var bar = List.AddChild("ListBar").Add<ScrollBar>();
        // Reverses the share that LayOutList gives the bar: with 20 options and 5 rows, a share of
        // 0.4 makes option 6 the first.
        bar.Dragged += share => ScrollTo((int)MathF.Round(share * (options.Count - Shown)));
        return bar;
    }

    private void ScrollTo(int first)
    {
        // The upper limit keeps the window full: 20 options in 5 rows stop at 15.
        FirstShown = Math.Clamp(first, 0, Math.Max(options.Count - Shown, 0));
        LayOutList();
    }

    private void LayOutList()
    {
        if (!IsOpen)
        {
            return;
        }

        var bounds = Object.Bounds;
        var height = Shown * RowHeight;
        List.Size = new Vector2(bounds.Width, height);

        // A list that would run off the screen's foot opens upwards.
        var foot = Object.ToScreen(new Vector2(bounds.Centre.X, bounds.Bottom - height)).Y;
        var opensUp = foot < 0 || foot > Screen.Height;
        // The position is the list's centre, hence half its height away from the edge of the box
        // that it touches.
        List.Position = new Vector3(bounds.Centre.X, opensUp ? bounds.Top + (height / 2) : bounds.Bottom - (height / 2), 0);

        var scrolls = options.Count > Shown;
        // The bar takes a strip of twice its width, which leaves half a bar's width free on either
        // side of it.
        var rowWidth = bounds.Width - (scrolls ? BarWidth * 2 : 0);
        // Rows are added when more are needed and kept afterwards; those beyond Shown are only
        // hidden. The count passed in is the new row's index, which stays its place.
        while (rows.Count < Shown)
        {
            rows.Add(new Row(this, rows.Count));
        }

        for (var i = 0; i < rows.Count; i++)
        {
            var index = FirstShown + i;
            var row = rows[i];
            row.Object.SetShown(i < Shown);
            row.Object.Size = new Vector2(rowWidth, RowHeight);
            // Shifts a narrowed row left so that its left edge stays flush with the list.
            // Downwards, 5 rows of 30 have their centres at 60, 30, 0, -30 and -60.
            row.Object.Position = new Vector3(((rowWidth - bounds.Width) / 2), (height / 2) - ((i + 0.5f) * RowHeight), 0);
            if (i < Shown)
            {
                // Comes after the size is set, because Show fits the text to it. A hidden row's
                // index may lie past the last option, so it is not looked up.
                row.Show(options[index], index == Lit, index == value);
            }
        }

        Bar.Object.SetShown(scrolls);
        Bar.Object.Size = new Vector2(BarWidth, height - BarWidth);
        Bar.Object.Position = new Vector3((bounds.Width / 2) - BarWidth, 0, 0);
        Bar.HandleShare = (float)Shown / Math.Max(options.Count, 1);
        // When all options fit, the divisor would be 0, so the bar rests at 0.
        Bar.Value = scrolls ? (float)FirstShown / (options.Count - Shown) : 0;
    }

    /// <summary>One row of the open list, which shows whichever option scrolls into its place.</summary>
    private sealed class Row : Component, IPointerHandler
    {
        private readonly Dropdown owner;
        private readonly int place;
        private readonly Shape ground;
        private readonly Label text;

        public Row(Dropdown owner, int place)
        {
            (this.owner, this.place) = (owner, place);
            var row = owner.List.AddChild("Option");
            row.Add<HitArea>();
            ground = row.Add(new Shape { Color = Color.Clear });
            text = row.AddChild("Text").Add(new Label { Align = TextAlign.Left, Markup = false });
            text.Object.Pivot = new Vector2(0, 0.5f);
            row.Add(this);
        }

        /// <summary>
        /// Takes font and size from the dropdown's own label on each call, so a change there
        /// reaches the rows at the next layout.
        /// </summary>
        public void Show(string option, bool lit, bool chosen)
        {
            var size = Object.Size;
            text.Object.Position = new Vector3((-size.X / 2) + owner.TextInset, 0, 0);
            text.Object.Size = new Vector2(Math.Max(size.X - (2 * owner.TextInset), 0), size.Y);
            (text.FontSize, text.Bold) = (owner.Label.FontSize, chosen);
            text.Font = owner.Label.Font;
            // Without a lit text colour, a lit row keeps the label's colour and only its ground
            // changes.
            text.Color = lit ? owner.LitTextColor ?? owner.Label.Color : owner.Label.Color;
            ground.Color = lit ? owner.LitColor : Color.Clear;
            text.ShowCut(option);
        }

        void IPointerHandler.OnPointerDown(PointerEvent pointer) => owner.Focus.Take();

        void IPointerHandler.OnPointerEnter(PointerEvent pointer)
        {
            // Lit holds an option's index, not a row's place, so the highlight moves with its
            // option when the list scrolls.
            owner.Lit = owner.FirstShown + place;
            owner.LayOutList();
        }

        void IPointerHandler.OnPointerClick(PointerEvent pointer) => owner.Choose(owner.FirstShown + place);
    }

    /// <summary>Scrolls the open list by the wheel.</summary>
    private sealed class Wheel(Dropdown owner) : Component, IWheelHandler
    {
        /// <summary>
        /// A positive notch moves towards the first option: one notch at first row 7 goes to 4.
        /// Fractions are rounded per event, so a tenth of a notch moves nothing.
        /// </summary>
        public void OnWheel(Vector2 notches) => owner.ScrollTo(owner.FirstShown - (int)MathF.Round(notches.Y * RowsANotch));
    }
}
