/*
 * Checks the components that adapt a label, an image or an object to the chosen language or
 * platform. Start puts the game into English, builds a label with known size, place and font, adds
 * the components and lets a frame pass. SwitchTo then changes the language, and the tests mostly
 * read the result with no frame in between, so the components have to react within that call.
 */
using static Quorla.Game.Core.DisplayLanguage;

namespace Quorla.Game.Tests.Core;

public class LanguageComponentTests
{
    [Fact]
    public void A_text_follows_the_language_while_hidden_and_until_destroyed() => Fresh.Run(player =>
    {
        var label = Start(player, new Tool_LanguageSet { ClassId = Texts.Rating.Group, DataId = Texts.Rating.Id, AdditionalString = ":" });
        var english = label.Text;

        label.Object.Hide();
        SwitchTo(Japanese);
        // Read while Japanese is active, because Texts.Rating.Text follows the current language.
        // The label is hidden by then and must follow all the same. Once destroyed it must ignore
        // the switch back to English, so the last comparison still expects this text.
        var japanese = Texts.Rating.Text + ":";
        label.Object.Destroy();
        SwitchTo(English);

        Assert.Equal(Texts.Rating.Text + ":", english);
        Assert.Equal(japanese, label.Text);
        Assert.NotEqual(english, japanese);
    });

    [Fact]
    public void A_language_without_a_font_of_its_own_gets_the_label_back_as_it_was_laid_out() => Fresh.Run(player =>
    {
        // Entries are matched by their place in LanguageSet. Japanese takes entry 0 of each array.
        // English is entry 1 and has no font there, so its 50 and 2 are not used and the label
        // returns to 30 and a spacing of 1.
        var label = Start(player, new Tool_LanguageFont
        {
            LanguageSet = [Japanese, English],
            Fonts = [Font.Sans],
            SetfontSize = true,
            FontsSize = [20, 50],
            LineSpacines = [1.5f, 2],
        });

        SwitchTo(Japanese);
        Assert.Equal((Font.Sans, 20, 20, 1.5f), (label.Font, label.FontSize, label.MaxFontSize, label.LineSpacing));

        SwitchTo(English);
        Assert.Equal((Font.Default, 30, 30, 1), (label.Font, label.FontSize, label.MaxFontSize, label.LineSpacing));
    });

    [Fact]
    public void Unusable_entries_change_nothing_and_unlisted_languages_take_the_defaults() => Fresh.Run(player =>
    {
        var label = Start(
            player,
            new Tool_LanguageSize { LanguageSet = [English, Japanese], FontsSize = [24, 1] },
            new Tool_LanguageRectSize { LanguageSet = [English, Japanese], RectSize = [new(300, 80), new(200, 0)] },
            new Tool_LanguagePos { LanguageSet = [English, Japanese], FontsPos = [new(5, 6, 0)] });
        Assert.Equal((24, new Vector2(300, 80), 5), (label.FontSize, label.Object.Size, label.Object.X));

        // A font size of 1 and a height of 0 count as unusable, so the English 24 and 300 by 80
        // stay. FontsPos has no second entry at all, and there X becomes 0, neither the 5 of
        // English nor the 70 from the layout.
        SwitchTo(Japanese);
        Assert.Equal((24, new Vector2(300, 80), 0), (label.FontSize, label.Object.Size, label.Object.X));

        // This language is in none of the lists, so the font size and the size of the object
        // return to what Start gave them.
        SwitchTo(SimplifiedChinese);
        Assert.Equal((30, new Vector2(100, 40)), (label.FontSize, label.Object.Size));
    });

    [Fact]
    public void A_listed_language_without_a_picture_takes_the_first_and_an_unlisted_one_the_default() => Fresh.Run(player =>
    {
        var (first, usual) = (Kit.Art("Art/Coin"), Kit.Art("Art/Gem"));
        var image = new DisplayObject("Logo").Add<Image>();
        // English is second in LanguageSet but there is only one sprite, so it gets the first.
        // DefSprite is only for languages that the list leaves out.
        image.Object.Add(new Tool_LanguageSprite { LanguageSet = [Japanese, English], Sprites = [first], DefSprite = usual });
        SwitchTo(English);
        player.WaitFrames(1);
        Assert.Same(first, image.Picture);

        SwitchTo(TraditionalChinese);
        Assert.Same(usual, image.Picture);
    });

    /// <summary>
    /// The run counts as Android: a list with only the iPhone hides the object, and adding Android
    /// shows it. An empty list hides it as well, unless AllShow is set.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(false, false, DevicePlatform.IPhone)]
    [InlineData(true, false, DevicePlatform.IPhone, DevicePlatform.Android)]
    public void An_object_shows_only_on_its_platforms(bool shown, bool everywhere, params DevicePlatform[] platforms) => Fresh.Run(player =>
        Assert.Equal(shown, Start(player, new Tool_PlatformShow { AllShow = everywhere, ShowPlatform = platforms }).Object.IsShown));

    /// <summary>
    /// English is set before the label exists, so the components start from a known language. The X
    /// of 70 differs from the places that the tests expect, which makes a component that did
    /// nothing stand out.
    /// </summary>
    private static Label Start(Player player, params Component[] components)
    {
        SwitchTo(English);
        var label = new DisplayObject("Label") { Size = new(100, 40), X = 70 }.Add(new Label { FontSize = 30 });
        Array.ForEach(components, component => label.Object.Add(component));
        player.WaitFrames(1);
        return label;
    }

    private static void SwitchTo(DisplayLanguage language)
    {
        // The language is set first so that the reset works with the new one.
        GameData.LanguageSet(language);
        GameData.LanguageDataReset();
    }
}
