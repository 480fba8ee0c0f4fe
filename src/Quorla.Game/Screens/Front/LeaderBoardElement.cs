/*
 * Fills a leaderboard row from a player's name, score, head and position, and can be filled again
 * for somebody else. Init writes the texts and the medal at once, while the head's picture arrives
 * through a callback. LoadHead therefore keeps the name it last asked for and drops an answer to
 * any other.
 */
using System.Globalization;

namespace Quorla.Game.Screens.Front;

/// <summary>One row of the leaderboard page.</summary>
public sealed class LeaderBoardElement : Component
{
    internal const string HeadBundle = "playericon0";

    private const string UnknownHead = "PlayerIcon0";
    private const int LastNumberedPosition = 9999;

    private static readonly Color[] Medals = [Theme.Amber, Theme.Mist, Color.Hex(0xD9A273)];

    private string headName = "";

    public required Label Name { get; init; }

    public required Label Score { get; init; }

    public required Label Rank { get; init; }

    /// <summary>The disc behind the first three positions.</summary>
    public required Shape Medal { get; init; }

    public required Image Head { get; init; }

    public required Picture? DefHeadIcon { get; init; }

    /// <summary>Fades the whole row.</summary>
    public required Group ImageControl { get; init; }

    public void Init(string name, int score, int headId, int position)
    {
        Name.Text = name;
        Score.SetNumber(score);
        Rank.Text = position > LastNumberedPosition ? $"{LastNumberedPosition}+" : position.ToString(CultureInfo.InvariantCulture);
        Medal.Color = position >= 1 && position <= Medals.Length ? Medals[position - 1] : Color.Clear;
        LoadHead(PictureOf(headId));
    }

    public void HideImage()
    {
        // A fade still running could overwrite the zero set next.
        Tween.StopAll(ImageControl);
        ImageControl.Alpha = 0;
    }

    /// <summary>The special heads follow the normal ones in the head table.</summary>
    private static string PictureOf(int headId)
    {
        // Normal ids count from 1, so id 3 gives index 2, while FirstSpecialID itself gives
        // NormalHeadCount, the place right after them. Id 0 gives -1, which finds nothing and
        // falls back to UnknownHead.
        var index = headId >= HeadData.FirstSpecialID ? HeadData.NormalHeadCount + (headId - HeadData.FirstSpecialID) : headId - 1;
        return HeadData.HeadName.ElementAtOrDefault(index) ?? UnknownHead;
    }

    private void LoadHead(string name)
    {
        // The same head is not asked for again: its picture is already there, or its pending
        // request will still fill it.
        if (name == headName)
        {
            return;
        }

        (headName, Head.Picture) = (name, null);
        Tool_AssetBundle.Instance.GetSprite(HeadBundle, name, picture =>
        {
            // By now the row may stand for somebody else.
            if (name == headName)
            {
                Head.Picture = picture ?? DefHeadIcon;
            }
        });
    }
}
