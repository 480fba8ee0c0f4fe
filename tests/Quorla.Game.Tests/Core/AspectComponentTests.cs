/*
 * Checks the components that fit objects to the shape of the screen, and one that moves an object
 * during play. Each test builds its objects inside Fresh.Run, lets frames or seconds pass so that
 * the components act, and then reads scale, position, font or camera size. Where the shape
 * matters, the Setup varies the width against a fixed height of 900.
 */
namespace Quorla.Game.Tests.Core;

public class AspectComponentTests
{
    /// <summary>Entry i of every array holds i + 10, so a result names the entry it came from.</summary>
    [Theory]
    [InlineData(1600, 3, 1, 0, 450)]
    [InlineData(1600, 4, 10, 10, 10)]
    [InlineData(1530, 4, 11, 11, 11)]
    [InlineData(1350, 4, 12, 12, 12)]
    [InlineData(1286, 4, 12, 13, 12)]
    [InlineData(1286, 6, 15, 13, 12)]
    [InlineData(1200, 4, 13, 13, 13)]
    [InlineData(1950, 4, 10, 0, 10)]
    [InlineData(1950, 5, 14, 14, 10)]
    public void Each_shape_of_screen_takes_its_entry(int width, int entries, float scale, float offset, float halfHeight) =>
        Fresh.Run(new Setup { Screen = (width, 900) }, player =>
        {
            // Four entries give 10, 11, 12, 13. At 1530 by 900, a ratio of 1.7, the three
            // components agree on entry 1, hence 11. At 1286 with six entries they part: scale
            // takes entry 5, offset entry 3 and the camera entry 2. Results of 1, 0 and 450 are
            // the untouched values, 450 being half of the height.
            var values = Enumerable.Range(10, entries).Select(value => (float)value).ToArray();
            var target = new DisplayObject("Target");
            var camera = target.Add<Camera>();
            target.Add(new Tool_ScreenRatioSet { Ratio = values });
            target.Add(new Tool_ScreenRate_OffsetPos { OffsetPos = [.. values.Select(value => new Vector3(value))] });
            target.Add(new Tool_CameraRatioSet { CameraRatio = values });
            player.WaitFrames(1);

            Assert.Equal((scale, offset, halfHeight), (target.Scale.X, target.X, camera.HalfHeight));
        });

    [Theory]
    [InlineData(4, 70, 44)]
    [InlineData(3, 0, 30)]
    public void An_entrance_ends_at_the_place_for_the_screen_and_the_font_follows_only_with_places(int places, float x, float fontSize) =>
        Fresh.Run(player =>
        {
            var title = DisplayObject.Build("Title", null, root =>
            {
                // The entrance is set up before the component is added, so the component has to
                // move the end of an entrance that already exists. With three places it must leave
                // the font at 30 too, although FontSizeRatio has its four entries.
                root.Add(new Label { FontSize = 30 }).Object.EntersFrom(Edge.Left);
                root.Add(new Tool_ScreenRatioSet_Text
                {
                    LocalPosSet = [.. Enumerable.Repeat(new Vector3(70, 0, 0), places)],
                    FontSizeRatio = [44, 1, 1, 1],
                });
            });
            player.Wait(1);

            Assert.Equal((x, fontSize), (title.X, title.Get<Label>().FontSize));
        });

    [Theory]
    [InlineData(1600, 0, 0)]
    [InlineData(2025, 1, 25)]
    public void Only_very_wide_screens_get_one_shield_and_a_shift(int width, int shields, float shift) =>
        Fresh.Run(new Setup { Screen = (width, 900) }, player =>
        {
            Stage.Register("Shielded", 99, root =>
            {
                root.AddChild("Shield").Add<ZqTool_ScreenShield>();
                root.AddChild("Corner").Add(new ZqTool_ScreenRate_OffsetPos { OffsetPos = new(100, 0, 0) });
            });
            player.Open("Shielded").WaitFrames(1);
            var first = Stage.FindAll<ZqTool_ScreenShield>().ToList();
            // Opening the page again must neither add nor replace a shield, so the list from
            // before is compared with the one after. The shift must not add up either: at 2025 by
            // 900 it stays 25, a quarter of the offset of 100.
            player.Open("Shielded").WaitFrames(2);

            Assert.Equal(shields, first.Count);
            Assert.Equal(first, Stage.FindAll<ZqTool_ScreenShield>());
            Assert.Equal(shift, Stage.Find("Corner")!.X);
        });

    [Theory]
    [InlineData(false, Tool_transform_Base.Style.Addition, 30)]
    [InlineData(true, Tool_transform_Base.Style.Addition, 0.5)]
    [InlineData(false, Tool_transform_Base.Style.Loop, 0)]
    public void Motion_goes_by_frames_or_seconds_of_play(bool realTime, Tool_transform_Base.Style style, float x) => Fresh.Run(player =>
    {
        var cloud = new DisplayObject("Cloud");
        cloud.Add(new Tool_transform { RealTime = realTime, MoveFlag = true, MoveMode = style, MoveValue = Vector3.UnitX });

        MGData.Pause = false;
        // Thirty frames at one unit a frame give 30. Counted in seconds they are half a second,
        // hence 0.5. The thirty frames after the pause must add nothing, or the results would
        // double.
        player.WaitFrames(30);
        MGData.Pause = true;
        player.WaitFrames(30);

        Assert.Equal(x, cloud.X, 0.001);
    });
}
