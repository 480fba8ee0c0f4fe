/*
 * Builds two scenes out of the same parts: a page with a card, a component that does the work, and
 * a column of buttons bound straight to that component's methods. The buttons report nothing back
 * themselves. Instead, a repeating timer on the component reads its state and rewrites the text on
 * the card, so a result appears at the next refresh after it is known.
 */
namespace Quorla.Game.Platform;

/// <summary>The testers' pages for the rewarded videos and the publisher's service. The game's flow never opens them.</summary>
internal static class PlatformTestLayouts
{
    private const float RefreshSeconds = 0.2f;
    private const int ExcerptLength = 150;

    [Scene("AdsTest", 40)]
    private static void BuildAds(DisplayObject root)
    {
        var card = Page(root, "Rewarded video test");
        var page = root.Add(new ADMgrMain
        {
            ADText = Kit.Label(card, Theme.Heading, (-400, 290), align: TextAlign.Left, width: 800),
            debugText = Kit.Label(card, Theme.Body, (-400, -290), align: TextAlign.Left, width: 800, color: Theme.SealInk),
        });
        var events = Kit.Paragraph(card, Theme.Body, (800, 480), (0, 0), align: TextAlign.TopLeft);
        Buttons(root, ("Load", page.loadAD), ("Play", page.PlayVideo), ("Load and play", page.LoadPlayVideo));
        // Both texts are replaced on each tick, so anything else written to ADText lasts 0.2
        // seconds at most.
        page.Every(0, RefreshSeconds, () => (page.ADText.Text, events.Text) = ($"Result: {page.NowAdsResult}", page.EventLog));
    }

    [Scene("PublisherTest", 41)]
    private static void BuildPublisher(DisplayObject root)
    {
        var card = Page(root, "Publisher service test");
        var page = root.Add<KxSdkSample>();
        var state = Kit.Paragraph(card, Theme.Body with { Size = 26 }, (800, 620), align: TextAlign.TopLeft);
        // The text includes encrypted and decrypted strings, whose characters must appear as they
        // are and not be read as markup.
        state.Markup = false;
        Buttons(
            root,
            ("Check start-up", page.ReInitSDK),
            ("Log in", page.loginClick),
            ("Reload save", page.reloadSaveClick),
            ("Update save", page.updateSaveClick),
            ("Upload save", page.uploadSaveClick),
            ("Encrypt", page.EncryptStr),
            ("Decrypt", page.DecryptStr),
            ("Import a file", page.LoadToLocal_EDITOR));
        page.Every(0, RefreshSeconds, () => state.Text = Describe(KxSdkManager.Instance, page));
    }

    private static DisplayObject Page(DisplayObject root, string title)
    {
        Kit.Veil(root, Theme.Night).BottomColor = Theme.Plum;
        Kit.Page(root, Layer.Scene, Leave);
        Kit.BackButton(root, title, Leave);
        return Kit.Card(root, (900, 700), (230, -45));

        // Shared by the page and its back button, so both ways out lead to the same scene.
        static void Leave() => Stage.Load("Start");
    }

    private static void Buttons(DisplayObject root, params (string Title, Action Press)[] buttons)
    {
        foreach (var (index, (title, press)) in buttons.Index())
        {
            // Eight buttons run from 267 down to -356; a ninth would land at -445.
            Kit.Button(root, title, (-480, 267 - (index * 89)), press, width: 400);
        }
    }

    /// <summary>
    /// Runs at every refresh, about five times a second, so whatever it reads should stay cheap and
    /// change nothing.
    /// </summary>
    private static string Describe(KxSdkManager bridge, KxSdkSample page) => $"""
        Started: {bridge.InitStatus == 1}
        Logged in: {bridge.IsConnection}
        Reloaded before: {bridge.KxGInitialSynchronize == 1}
        Local save file: {bridge.LocalDataExists()}

        Encrypted:
        {Excerpt(page.EncryptText)}

        Decrypted:
        {Excerpt(page.DecryptText)}
        """;

    /// <summary>
    /// A text of exactly 150 characters stays whole; one of 151 becomes its first 150 and an
    /// ellipsis.
    /// </summary>
    private static string Excerpt(string text) => text.Length > ExcerptLength ? text[..ExcerptLength] + "…" : text;
}
