/*
 * Checks how Tool_AssetBundle answers requests for pictures: through a callback, by a direct read,
 * or straight into an Image. Each test puts its pictures into OwnContent before the first request.
 * Answers to callbacks and images come some frames later, so frames must pass before a result is
 * read. The first test also goes through a simulated asset delivery, whose Mood decides whether a
 * retrieval succeeds.
 */
using Quorla.Desktop.Services;

namespace Quorla.Game.Tests.Core;

public class BundleLoaderTests
{
    [Fact]
    public void Asset_delivery_shares_a_retrieval_keeps_the_bundle_and_tries_again_after_a_failure() => Fresh.Run(player =>
    {
        new OwnContent().AddPicture("Bundles/art/A").AddPicture("Bundles/art/B");
        BaseSetting.Instance.useAssetDelivery = true;

        SimulatedPhone.AssetDelivery.Mood = StandInMood.Failing;
        // Both requests go out before a frame passes and share one retrieval, so the count is 1
        // for two answers. After the failure the next pair raises it to 2. C then gets "none" with
        // the count still at 2: the bundle is kept and only the picture is missing.
        Assert.Equal(("none,none", 1), Load("A", "B"));
        Assert.Null(Tool_AssetBundle.Instance.GetSpriteNow("art", "A"));
        SimulatedPhone.AssetDelivery.Mood = StandInMood.Working;
        Assert.Equal(("A,B", 2), Load("A", "B"));
        Assert.Equal(("none", 2), Load("C"));

        // A picture read at once is read only from a bundle that the delivery has handed over.
        Assert.Equal("A", Tool_AssetBundle.Instance.GetSpriteNow("art", "A")?.Name);

        (string Answers, int Retrievals) Load(params string[] assets)
        {
            var answers = new List<string>();
            foreach (var asset in assets)
            {
                Tool_AssetBundle.Instance.GetSprite("art", asset, picture => answers.Add(picture?.Name ?? "none"));
            }

            player.WaitFrames(6);
            return (string.Join(',', answers), SimulatedPhone.AssetDelivery.RequestCount);
        }
    });

    [Fact]
    public void A_picture_read_at_once_is_the_one_that_a_load_answers_with() => Fresh.Run(player =>
    {
        new OwnContent().AddPicture("Bundles/rolebg/Story01_Bg02");
        var bundles = Tool_AssetBundle.Instance;
        // Only Story01_Bg02 was added, so the BgLow picture has to be made from it. The direct
        // read comes first and the load must answer with the very same object, not with a second
        // one made alike.
        var low = bundles.GetSpriteNow("rolebg", "Story01_BgLow02");
        Picture? loaded = null;
        bundles.GetSprite("rolebg", "Story01_BgLow02", picture => loaded = picture);
        player.WaitFrames(3);
        Assert.Equal(("Story01_BgLow02", new Vector2(40, 20)), (low?.Name, low?.Size));
        Assert.Same(loaded, low);
        Assert.Equal("Story01_Bg02", bundles.GetSpriteNow("rolebg", "Story01_Bg02")?.Name);
        Assert.Null(bundles.GetSpriteNow("rolebg", "Story09_Bg09"));
    });

    [Fact]
    public void An_image_ends_up_with_what_was_asked_for_last() => Fresh.Run(player =>
    {
        new OwnContent().AddPicture("Bundles/rolebg/Story01_Bg02");
        var image = new DisplayObject("Backdrop").Add<Image>();

        Tool_AssetBundle.Instance.GetSprite("rolebg", "Story01_BgLow02", image);
        player.WaitFrames(3);
        Assert.Equal(("Story01_BgLow02", new Vector2(40, 20)), (image.Picture?.Name, image.Picture?.Size));

        // A missing picture is answered a frame sooner than one that must be prepared.
        Tool_AssetBundle.Instance.GetSprite("rolebg", "Story01_Bg02", image);
        Tool_AssetBundle.Instance.GetSprite("rolebg", "Story09_Bg09", image);
        player.WaitFrames(3);
        // The answer for Story01_Bg02 arrives after the newer request has already been answered
        // with null. It must be dropped, or the older request would win.
        Assert.Null(image.Picture);
    });
}
