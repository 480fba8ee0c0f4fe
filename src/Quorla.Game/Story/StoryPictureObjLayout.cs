/*
 * Builds a gallery tile and returns its controller, which from then on decides between the lock
 * and the picture that share the tile's well.
 */
namespace Quorla.Game.Story;

/// <summary>A gallery tile: a picture above its caption, on a dark plate that can be pressed.</summary>
public static class StoryPictureObjLayout
{
    private const float Rim = 8;
    private const float CaptionHeight = 48;

    public static StoryPictureObj Build(
        DisplayObject parent, (float X, float Y) size, (float X, float Y) at, Action<StoryPictureObj> onPress)
    {
        var tile = Kit.Plate(parent, Theme.Night, size, at).Object.Named("PictureTile");
        var window = (size.X - (2 * Rim), size.Y - Rim - CaptionHeight);
        // Shifts the window up by 20, leaving 8 above it and 48 below for the caption: a tile 300
        // high gets a window 244 high, from -102 to 142.
        var windowAt = (0, (CaptionHeight - Rim) / 2);
        var well = Kit.Plate(tile, Theme.Plum, window, windowAt, Theme.CardRadius - Rim).Object;
        var lockMark = Kit.Icon(well, "Lock", 64, color: Theme.Mist).Object;
        // The controller hides the picture through its parent, so without this node the well and
        // its lock would vanish too.
        var picture = Kit.Image(Kit.Node(well, "Frame").FadesIn().Hidden(), null, window, fit: ImageFit.Cover);
        picture.CornerRadius = Theme.CardRadius - Rim;
        var caption = Kit.Label(tile, Theme.Body, (0, (CaptionHeight - size.Y) / 2), width: size.X - (4 * Rim));
        var controller = tile.Add(new StoryPictureObj { LockObj = lockMark, Picture = picture, PictureName = caption });
        Kit.Pressable(tile, () => onPress(controller));
        return controller;
    }
}
