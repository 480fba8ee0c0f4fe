/*
 * Checks the way from a press to the object that gets it: which area is on top, when a press ends
 * without a click, which page takes an escape, and how mouse and keys become fingers. Targets from
 * Props write the events they receive into a list, and the expected list also proves that nobody
 * else was told. The last test leaves the pointer's events aside and casts a ray into a field,
 * then moves a trigger onto and off another.
 */
namespace Quorla.Engine.Tests.Input;

public class PointerTests
{
    [Theory]
    [InlineData("later sibling", "Second")]
    [InlineData("higher order", "First")]
    [InlineData("hidden", "First")]
    [InlineData("lets the pointer through", "First")]
    [InlineData("transparent", "Second")]
    [InlineData("masked away", "First")]
    [InlineData("parked out of depth", "First")]
    [InlineData("flat in z", "Second")]
    [InlineData("under an overlay", null)]
    public void The_topmost_area_in_view_gets_the_click(string situation, string? winner) => Fresh.Run(player =>
    {
        List<string> events = [];
        var first = Props.Target("First", events);
        // Only 20 units wide, while First and Second reach 100 units from the centre. The tap at
        // (50, 50) thus lies on both targets but outside the holder, which is what lets a mask on
        // the holder cut Second off there.
        var holder = Props.Box("Holder", size: new(20, 20));
        Props.Target("Second", events, parent: holder);
        // The holder is already the later sibling, so the default changes nothing. The overlay has
        // a hit area but no recorder: it takes the tap and the list stays empty.
        Action arrange = situation switch
        {
            "higher order" => () => first.Order = 1,
            "hidden" => holder.Hide,
            "lets the pointer through" => () => holder.Add(new Group { TakesPointer = false }),
            "transparent" => () => holder.Add(new Group { Alpha = 0 }),
            "masked away" => () => holder.Add<Mask>(),
            "parked out of depth" => () => holder.Position = new(0, 0, 10000),
            "flat in z" => () => holder.Scale = new(1, 1, 0),
            "under an overlay" => () => Props.Box("Overlay", size: Screen.Area).Add<HitArea>(),
            _ => holder.BringToFront,
        };
        arrange();

        player.TapAt(Props.At(50, 50));

        Assert.Equal(winner is null ? [] : [$"{winner} down", $"{winner} up", $"{winner} click"], events);
    });

    [Theory]
    [InlineData("let go elsewhere")]
    [InlineData("dragged in a list")]
    [InlineData("focus lost")]
    public void A_press_can_end_without_a_click(string how) => Fresh.Run(player =>
    {
        List<string> events = [];
        var list = Props.Box("List");
        list.Add<Draggable>().Enabled = how == "dragged in a list";
        Props.Target("Item", events, parent: list);

        // The item ends 100 units from the centre, so 300 lets go outside it, while 50 is still
        // over it and the click must fail for the other reason.
        player.Press(Props.At(0, 0)).MoveTo(Props.At(how == "let go elsewhere" ? 300 : 50, 0));
        Frame.SetFocus(how != "focus lost");
        player.Release();

        Assert.Equal(["Item down", "Item up"], events);
    });

    [Fact]
    public void One_escape_reaches_only_the_topmost_page_even_when_that_closes() => Fresh.Run(player =>
    {
        List<string> closed = [];
        // Popup goes first for its order 5. Page and Subpage share order 0, so the one made later
        // goes first.
        foreach (var (name, order) in new[] { ("Page", 0), ("Popup", 5), ("Subpage", 0) })
        {
            var page = new DisplayObject(name) { Order = order };
            page.Add<BackListener>().Pressed = () =>
            {
                closed.Add(name);
                // Hiding the page inside its own handler makes the next one topmost while the
                // escape is still being handled; that one must not get the same escape.
                page.Hide();
            };
        }

        player.Escape();
        Assert.Equal(["Popup"], closed);
        player.Escape().Escape();
        Assert.Equal(["Popup", "Subpage", "Page"], closed);
    });

    [Theory]
    [InlineData(DevicePlatform.Android)]
    [InlineData(DevicePlatform.Desktop)]
    public void Mouse_and_keys_are_fingers_and_two_clicks_in_a_frame_are_both_seen(DevicePlatform device) =>
        Fresh.Run(new Setup { Device = device }, player =>
        {
            InputQueue.MouseButton(down: true);
            InputQueue.Key(Key.Z, down: true);
            InputQueue.MouseButton(down: false);
            InputQueue.MouseButton(down: true);
            InputQueue.MouseButton(down: false);
            InputQueue.MouseMove(new(9, 9));

            // The query is lazy: each frame passes only as the assertion walks it, so walking it a
            // second time would run further frames.
            var frames = Enumerable.Range(0, 4).Select(_ =>
            {
                player.WaitFrames(1);
                return string.Join(", ", Touches.All.ToArray().Select(touch => $"{touch.FingerId} {touch.Phase}"));
            });

            // A finger shows one phase a frame, so the clicks posted together spread over four:
            // the button is finger 0, ends in the second frame and begins anew in the third, now
            // listed after the key's finger 1. The mouse move was posted last and shows from the
            // third frame on, moving the key's finger along.
            Assert.Equal(["0 Began, 1 Began", "0 Ended, 1 Stationary", "1 Moved, 0 Began", "1 Stationary, 0 Ended"], frames);
        });

    [Fact]
    public void A_ray_from_above_finds_the_field_and_a_trigger_there_reports_its_contacts() => Fresh.Run(player =>
    {
        var camera = new DisplayObject("Camera") { Position = new(0, 100, 0), Angles = new(90, 0, 0) }.Add(new Camera { HalfHeight = 9 });
        new DisplayObject("Field").Add(new Collider { Size = new(100, 0, 100) });
        new DisplayObject("Note") { Position = new(4, 0, 2) }.Add(new Collider { Radius = 1, IsTrigger = true });

        var hit = Physics.Cast(camera.RayThrough(Props.At(200, 100)), 200)!.Value;
        // The note's sphere stands in the ray's way and reaches up to height 1, but the hit is at
        // height 0: the ray passes through a trigger.
        Near.Equal(new Vector3(4, 0, 2), hit.Point);
        // The field lies 100 below the camera, out of a reach of 50.
        Assert.Null(Physics.Cast(camera.RayThrough(Props.At(200, 100)), 50));

        // The centres are 1 apart and the radii add up to 1.5, so the two touch: enter in the
        // first frame, stay in the second. Five units aside they are apart, and no further stay
        // may come.
        var finger = new DisplayObject("Finger") { Position = hit.Point + Vector3.UnitY };
        finger.Add(new Collider { Radius = 0.5f, IsTrigger = true });
        var contacts = finger.Add<ContactRecorder>().Contacts;
        player.WaitFrames(2);
        finger.X += 5;
        player.WaitFrames(1);
        Assert.Equal(["enter Note", "stay Note"], contacts);
    });

    private sealed class Draggable : Component, IDragHandler
    {
        public void OnDrag(PointerEvent pointer) => Object.X += pointer.Delta.X;
    }

    private sealed class ContactRecorder : Component, ITriggerHandler
    {
        public List<string> Contacts { get; } = [];

        public void OnTriggerEnter(Collider other) => Contacts.Add($"enter {other.Object.Name}");

        public void OnTriggerStay(Collider other) => Contacts.Add($"stay {other.Object.Name}");
    }
}
