using Quorla.Engine.Audio;

namespace Quorla.Engine.Storage;

/// <summary>
/// The content bundles: folders of music and large pictures, read off the main thread. Every load answers exactly once, in a
/// later frame, with null when the bundle or the asset is missing or damaged.
/// </summary>
public static class Bundles
{
    private static readonly ContentShelf Shelf = new(static () => ContentFolder.Bundles);

    public static bool Exists(string bundle) => Shelf.HasFolder(bundle);

    public static bool Exists(string bundle, string asset) => Shelf.Has($"{bundle}/{asset}");

    /// <summary>Answers when the picture can be drawn, so that it never fades in blank.</summary>
    public static void LoadPicture(string bundle, string asset, Action<Picture?> done) => LoadPicture(bundle, asset, null, done);

    /// <summary>Loads a picture and answers with what <paramref name="derive"/> makes of it; the original is not drawn.</summary>
    public static void LoadPicture(string bundle, string asset, Func<Picture, Picture>? derive, Action<Picture?> done) =>
        Background.Run(() => Shelf.Picture($"{bundle}/{asset}"), original =>
        {
            if (original == null)
            {
                done(null);
                return;
            }

            var picture = derive?.Invoke(original) ?? original;
            picture.Prepare(() => done(picture));
        });

    /// <summary>
    /// A picture read on this thread, for a frame that holds the screen up already; its pixels are made when it is first drawn. Null
    /// when the bundle or the asset is missing or damaged.
    /// </summary>
    public static Picture? PictureNow(string bundle, string asset) => Shelf.Picture($"{bundle}/{asset}");

    public static void LoadSound(string bundle, string asset, Action<Sound?> done) =>
        Background.Run(() => Shelf.Sound($"{bundle}/{asset}"), done);
}
