/*
 * Shows a one-line advertisement as soon as it is both wanted and loaded, whichever comes first.
 * Load and SetShown each record their half and rebuild the strip from both.
 */
using Quorla.Engine.Hosting;
using Quorla.Engine.Scenes;
using Quorla.Engine.Text;
using Quorla.Game.Platform.AdsQuorla;
using Quorla.Game.UI;

namespace Quorla.Desktop.Services.Ads;

/// <summary>The simulated banner: one line at an edge of the screen.</summary>
/// <param name="load">Runs its argument when a load has succeeded.</param>
internal sealed class HouseBanner(BannerPosition position, Action<Action> load) : IBannerAd
{
    private const float Height = 70;

    private DisplayObject? strip;
    private bool isLoaded;
    private bool isWanted;

    public void Load() => load(() =>
    {
        isLoaded = true;
        SetShown(isWanted);
    });

    public void SetShown(bool isShown)
    {
        isWanted = isShown;
        // The old strip goes before a new one is built, so repeated calls never leave two.
        strip?.Destroy();
        strip = isWanted && isLoaded ? DisplayObject.Build("HouseBanner", null, LayOut) : null;
        strip?.KeepAcrossScenes();
    }

    /// <summary>
    /// Since this clears the wish, a load that succeeds afterwards shows nothing.
    /// </summary>
    public void Destroy() => SetShown(false);

    private void LayOut(DisplayObject root)
    {
        root.Order = Layer.Phone;
        // On a screen 900 high the card's centre lies at 415 for the top and -415 for the bottom,
        // flush with the edge.
        var card = Kit.Card(root, (760, Height), (0, (Screen.Area.Y - Height) / (position == BannerPosition.Top ? 2 : -2)));
        Kit.Pill(card, HouseAd.Tag, Theme.Plum, (90, 36), (-315, 0));
        Kit.Label(card, Theme.Body, (-255, 0), HouseAd.Slogan, TextAlign.Left, width: 610);
    }
}
