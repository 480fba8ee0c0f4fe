using static Quorla.Game.Content.Charts.BasisNoteData;

namespace Quorla.Game.Play;

/// <summary>
/// One of the two note styles, and the layouts of all that is drawn in it. They are measured in field units, lie flat on the field,
/// and take their camera and drawing order from their parent.
/// </summary>
public sealed partial class NoteLook
{
    /// <summary>The side of a note's picture, its glow included. The note itself is about 18 across.</summary>
    public const float PictureSize = 27;

    /// <summary>Field units to one unit of a word's font size.</summary>
    private const float WordScale = 0.074f;

    private const float BackgroundWordScale = 0.1f;
    private const float ArrowRest = 13.2f;
    private const float RingRadius = 10.8f;

    /// <summary>How strong a circle starts: plain to see, yet of several the one that closes next is the brightest.</summary>
    private const float FirstCircleShare = 0.35f;

    private static readonly NoteLook Paper = new("Paper", Theme.Paper, Theme.Amber, turnsDrags: false);
    private static readonly NoteLook Glass = new("Glass", Color.Hex(0xD9F6FF), Color.Hex(0x62C8FF), turnsDrags: true);

    private readonly string folder;
    private readonly bool turnsDrags;

    private NoteLook(string folder, Color light, Color accent, bool turnsDrags)
    {
        this.folder = folder;
        this.turnsDrags = turnsDrags;
        Light = light;
        Accent = accent;
    }

    /// <summary>The colour of circles, guide points and words on the night.</summary>
    public Color Light { get; }

    public Color Accent { get; }

    public static NoteLook Of(int noteStyle) => noteStyle == PlayField.PaperStyle ? Paper : Glass;

    /// <summary>The path of one of the style's pictures: Tap, Plain, Double, Drag, Flick, Hold, Arrow, Ring, Line or Guide.</summary>
    public string Art(string name) => $"Art/Play/{folder}/{name}";

    /// <summary>Makes an object a note of a kind, run by <paramref name="note"/>. A plain tap has a mark in place of a word.</summary>
    public T AddNote<T>(DisplayObject root, T note, NoteType kind, bool isPlain = false)
        where T : Note_Word2
    {
        var isDrag = kind == NoteType.DragNote;
        root.Angles = PlayField.Flat;
        note.MyNoteType = kind;
        note.Presence = root.Add<Group>();
        note.TipCircle = TipCircle(root, isDrag ? 7 : 19.5f, isDrag ? 0.4f : 1);
        note.NoteSprite = Kit.Image(root, Art(isPlain ? "Plain" : PictureOf(kind)), (PictureSize, PictureSize));
        switch (kind)
        {
            case NoteType.DragNote:
                note.LookNextNote = turnsDrags;
                root.Tag = BasisNote.Tag;
                root.Add(new Collider { Radius = 6, IsTrigger = true });
                break;
            case NoteType.ArrowNote:
                note.Arrow = Arrow(root);
                break;
            case NoteType.HoldNote:
                AddHoldRing(root, note);
                break;
        }

        note.WordText = isDrag ? NoteWord(root, width: 11, height: 9) : NoteWord(root, width: 16);
        return root.Add(note);
    }

    /// <summary>A ring that brightens whenever it is shown, over the time of its colour settings.</summary>
    public Tool_Tweenix TipCircle(DisplayObject parent, float diameter, float alpha)
    {
        var ring = Kit.Plate(parent, Light, (diameter, diameter), radius: Shape.Round);
        ring.Thickness = 0.7f;
        var motion = ring.Object.Named("TipCircle").Motion();
        motion.ColorFlag = true;
        motion.RestStartValue = Tool_Tweenix.RestStart.TweenixForm;
        motion.ColorSetMode = new()
        {
            Form = Light.WithAlpha(alpha * FirstCircleShare),
            To = Light.WithAlpha(alpha),
            EaseType = TweenEaseType.easeInOutSine,
        };
        return motion;
    }

    /// <summary>Gives <paramref name="root"/> a guide point's marker, trail and animation component. It heads along its z axis.</summary>
    public DisplayObject DressGuide(DisplayObject root, float size = 1)
    {
        root.Add(new Trail { Color = Light.WithAlpha(0.9f), TailColor = Accent, Width = 1.4f * size });
        var marker = Kit.Image(root, Art("Guide"), (9.6f * size, 9.6f * size));
        marker.Object.Angles = PlayField.Flat;
        marker.Color = Color.White.WithAlpha(PlayField.AlmostOpaque);
        var motion = root.Motion();
        motion.ScaleFlag = true;
        motion.RestStartValue = Tool_Tweenix.RestStart.TweenixForm;
        motion.ScaleSetMode = new() { Form = new(0.3f), To = Vector3.One, Time = 0.2f, EaseType = TweenEaseType.easeOutSine };
        return root;
    }

    internal void AddBackgroundWord(DisplayObject root)
    {
        const float Waiting = 0.55f;
        root.Angles = PlayField.Flat;
        var word = Word(root, BackgroundWordScale, Light);
        var animator = word.Object.Add<Animator>();
        animator.Add(new Animation(Note_WordBg.EnteringState, 0.5f))
            .Track(alpha => word.Alpha = alpha, Eases.OutSine, (0, 0), (0.5f, Waiting))
            .Track(y => word.Object.Y = y, Eases.OutCubic, (0, -2), (0.5f, 0));
        animator.Add(new Animation(Note_WordBg.HitState, 0.9f))
            .Track(alpha => word.Alpha = alpha, Eases.InSine, (0, 0.95f), (0.9f, 0))
            .Track(y => word.Object.Y = y, Eases.OutSine, (0, 0), (0.9f, 4));
        root.Add(new Note_WordBg { WordText = word, NoteAnimator = animator });
    }

    internal void AddDoubleLine(DisplayObject root)
    {
        root.Scale = new(DoubleLine.Stretch, 7.5f, 1);
        root.Add(new DoubleLine { SpriteObj = Kit.Image(root, Art("Line"), default, fit: ImageFit.Stretch) });
    }

    private static string PictureOf(NoteType kind) => kind switch
    {
        NoteType.DragNote => "Drag",
        NoteType.ArrowNote => "Flick",
        NoteType.HoldNote => "Hold",
        NoteType.Double => "Double",
        _ => "Tap",
    };

    private static Label Word(DisplayObject parent, float scale, Color color)
    {
        var word = Kit.Label(parent, new TextStyle(WordSize.Middle), color: color);
        word.Markup = false;
        word.Object.Named("Word").Scale = new(scale);
        return word;
    }

    internal static Label NoteWord(DisplayObject parent, float width, float height = 16)
    {
        const float HitScale = 1.45f;
        var word = Word(parent, WordScale, Theme.Ink);
        word.Object.Size = new Vector2(width, height) / WordScale;
        word.Bold = true;
        word.BestFit = true;
        word.MinFontSize = 45;
        var animator = word.Object.Add<Animator>();
        animator.Add(new Animation(Note_Word2.RestingState, 0)).Track(Lift, Eases.Linear, (0, 0));
        animator.Add(new Animation(Note_Word2.HitState, 0.65f))
            .Track(scale => word.Object.Scale = new(WordScale * scale), Eases.OutCubic, (0, 1.15f), (0.08f, HitScale))
            .Track(Lift, Eases.OutSine, (0, 0), (0.65f, 3.5f))
            .Track(Fade, Eases.InQuad, (0, 1), (0.2f, 1), (0.65f, 0));
        animator.Add(new Animation(Note_Word2.MissedState, 0.45f))
            .Track(Lift, Eases.InQuad, (0, 0), (0.45f, -6))
            .Track(Fade, Eases.Linear, (0, 0.5f), (0.45f, 0));
        return word;

        void Lift(float y) => word.Object.Y = y;

        void Fade(float alpha) => word.Alpha = alpha;
    }

    internal DisplayObject Arrow(DisplayObject root)
    {
        const string Nudging = "Nudge";
        const float Period = 0.45f;
        var arrow = Kit.Image(Kit.Node(root, "Aim"), Art("Arrow"), (14.4f, 10.8f), (0, ArrowRest)).Object;
        arrow.Add(new Animator { DefaultState = Nudging }).Add(new Animation(Nudging, Period) { Loops = true })
            .Track(y => arrow.Y = y, Eases.InOutSine, (0, ArrowRest), (Period / 2, ArrowRest + 1.6f), (Period, ArrowRest));
        return arrow;
    }

    private void AddHoldRing(DisplayObject root, Note_Word2 note)
    {
        note.HoldTip = Kit.Image(root, Art("Ring"), (PictureSize, PictureSize));
        note.HoldTip.Fill = FillKind.Anticlockwise;
        note.HoldBar2 = Bead("Start", 1.6f);
        note.HoldBar = Bead("Hand", 2.8f);
        note.HoldFX = HoldSparks(root);

        DisplayObject Bead(string name, float size)
        {
            var hand = Kit.Node(root, name);
            Kit.Plate(hand, Color.White, (size, size), (0, RingRadius), Shape.Round);
            return hand;
        }
    }

    private Particles HoldSparks(DisplayObject root) => Kit.Node(root, "Sparks").Add(new Particles
    {
        Color = Light,
        OtherColor = Theme.Jade,
        Rate = 36,
        Radius = (RingRadius, RingRadius),
        Speed = (10, 26),
        Drag = 2,
        Size = (0.7f, 1.5f),
        Lifetime = (0.3f, 0.6f),
    });
}
