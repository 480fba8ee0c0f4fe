/*
 * Checks how a screen point finds a place on a plane or collider through a camera, and which of
 * several overlapping areas takes a tap. The first tests look straight down from FieldCamera, so
 * its height is also the distance to the field. The last one builds a crowded tree, rearranges it
 * in one way per row and reads the winner from the events that the targets write down.
 */
namespace Quorla.Engine.Tests.Input;

public class PickingTests
{
    /// <summary>A camera above a lane field, looking down at the x-z plane, as a chart's canvas has it.</summary>
    private static Camera FieldCamera(float height) =>
        new DisplayObject("Camera") { Position = new(50, height, 300), Angles = new(90, 0, 0) }.Add(new Camera { HalfHeight = 100 });

    [Theory]
    [InlineData(100, 0, 0, 50, 300)]
    [InlineData(100, 80, -40, 130, 260)]
    [InlineData(599, 0, 0, 50, 300)]
    public void A_ray_from_the_camera_meets_the_field_under_the_pointer(float height, float right, float up, float x, float z) => Fresh.Run(() =>
    {
        var camera = FieldCamera(height);
        // HalfHeight 100 shows 200 units over the screen's height, so one unit is Screen.Height /
        // 200 pixels. From the camera's place at (50, 300), 80 to the right and 40 down give x 130
        // and z 260.
        var point = (Screen.Size / 2) + (new Vector2(right, up) * Screen.Height / 200);

        var onPlane = camera.PickOn(new Plane(Vector3.UnitY, 0), point);
        new DisplayObject("Field").Add(new Collider { Size = new(300, 0, 2000) });
        var onCollider = camera.Pick(point);

        Near.Equal(new Vector3(x, 0, z), onPlane!.Value);
        Near.Equal(new Vector3(x, 0, z), onCollider!.Value.Point);
    });

    [Fact]
    public void Nothing_further_than_six_hundred_units_or_behind_the_camera_is_picked() => Fresh.Run(() =>
    {
        new DisplayObject("Field").Add(new Collider { Size = new(300, 0, 2000) });
        var centre = Screen.Size / 2;

        // From 601 the field is one unit too far, while 599 still reaches it in the test above. At
        // -10 the camera looks down from under the plane, which is then behind it. A longer reach
        // finds the field again.
        Assert.Null(FieldCamera(601).PickOn(new Plane(Vector3.UnitY, 0), centre));
        Assert.Null(FieldCamera(601).Pick(centre));
        Assert.Null(FieldCamera(-10).PickOn(new Plane(Vector3.UnitY, 0), centre));
        Assert.NotNull(FieldCamera(601).Pick(centre, reach: 700));
    });

    [Theory]
    [InlineData("as made", "Upper")]
    [InlineData("lower put back", "Upper")]
    [InlineData("lower put in front", "Lower")]
    [InlineData("inner made last", "Inner")]
    [InlineData("upper switched off", "Lower")]
    [InlineData("panel ordered", "Upper")]
    public void Among_thousands_of_objects_the_area_latest_in_the_tree_or_highest_in_order_takes_the_pointer(string change, string winner) =>
        Fresh.Run(player =>
        {
            List<string> events = [];
            var field = new DisplayObject("Field");
            for (var i = 0; i < 3000; i++)
            {
                Props.Painted(Color.White, (i % 100, i / 100), new(4, 4), parent: field);
            }

            var panel = Props.Box("Panel", size: new(400, 400));
            var upper = Props.Target("Upper", events, parent: panel);
            var lower = Props.Target("Lower", events, parent: panel);
            // Lower was made last and would lie on top; moving it to the front of the sibling list
            // puts Upper over it in the unchanged case.
            lower.SiblingIndex = 0;
            var holder = Props.Box("Holder", parent: upper);
            var free = Props.Target("Free", events);
            free.Order = 1;
            free.Hide();
            Action arrange = change switch
            {
                "lower put back" => () => lower.SiblingIndex = 0,
                "lower put in front" => lower.BringToFront,
                "inner made last" => () => Props.Target("Inner", events, parent: holder),
                "upper switched off" => () => upper.Get<HitArea>().Enabled = false,
                "panel ordered" => () => (panel.Order, free.Order) = (2, 1),
                _ => () => { }
                ,
            };
            arrange();
            // Free has order 1 and would win over areas of order 0. Showing and hiding it again
            // checks that nothing of it lingers when the tap comes. Only for "panel ordered" does
            // it stay, and there the panel's order 2 must beat it.
            free.Show();
            if (change != "panel ordered")
            {
                free.Hide();
            }

            player.TapAt(Props.At(0, 0));
            Assert.Equal([$"{winner} down", $"{winner} up", $"{winner} click"], events);
        });
}
