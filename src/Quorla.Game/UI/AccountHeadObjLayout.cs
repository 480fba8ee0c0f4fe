using Xy = (float X, float Y);

namespace Quorla.Game.UI;

/// <summary>The player's card: a dark pill with the head at its left end.</summary>
public static class AccountHeadObjLayout
{
    public const float Width = 400;
    public const float Height = 84;

    public static AccountHeadObj Build(DisplayObject parent, Xy at)
    {
        const float HeadX = (Height - Width) / 2;
        const float TextX = Height - Width / 2 + 10;
        const float RightX = Width / 2 - 26;

        var pill = Kit.Plate(parent, Theme.Glass, (Width, Height), at, Shape.Round).Object.Named("Account");
        Kit.Plate(pill, Theme.Paper, (Height - 8, Height - 8), (HeadX, 0), Shape.Round);
        var card = new AccountHeadObj
        {
            CurrentHead = Kit.Image(pill, null, (Height - 13, Height - 13), (HeadX, 0)),
            NicknameText = Kit.Label(pill, Theme.Body, (TextX, 16), align: TextAlign.Left, width: RightX - TextX),
            RatingText = Kit.Label(pill, Theme.Small, (TextX, -18), align: TextAlign.Left, color: Theme.Mist),
            RatingChangeText = Kit.Label(pill, Theme.Small.Bold, (RightX, -18), align: TextAlign.Right, color: Theme.Amber),
        };

        // Nicknames are the player's own words, and may be of any width.
        card.NicknameText.Markup = false;
        card.NicknameText.MinFontSize = 12;
        card.RatingChangeText.Object.PopsIn(delay: 0.6f, fromScale: 1.6f).Hide();
        return pill.Add(card);
    }
}
