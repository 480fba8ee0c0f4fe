using System.Globalization;

namespace Quorla.Game.Play;

/// <summary>One large word, or one of a few pictures, behind the field. The word "a2" asks for the second picture.</summary>
public sealed class GameBigWord : Component
{
    private const int Nothing = -2;
    private const int Text = -1;
    private const float FadeSeconds = 0.25f;

    private static readonly Vector3 OutPos = new(0, 0, -1000);

    public bool isShowBgWord { get; private set; }

    /// <summary>What is shown: -2 nothing, -1 the text, or else a picture's index.</summary>
    public int BgType { get; private set; } = Nothing;

    public required Label BigWordText { get; init; }

    public required Tool_Tweenix BigWordObj { get; init; }

    public required Tool_Tweenix[] BgTypeObj { get; init; }

    /// <summary>The song time at which what is shown goes out.</summary>
    public float BgTextTime_End { get; private set; }

    private Tool_Tweenix Shown => BgType >= 0 ? BgTypeObj[BgType] : BigWordObj;

    /// <summary>Shows a chart's word for its length. Only holds have one: answers false for any other note.</summary>
    public bool ShowSet(GameNoteData N)
    {
        if (N.Type != NoteCode.Hold)
        {
            return false;
        }

        BgTextTime_End = N.time + N.NoteValue;
        Show(N.word);
        return true;
    }

    public void Show(string wordtext)
    {
        Close();
        var picture = 0;
        if (wordtext.StartsWith('a') && int.TryParse(wordtext.AsSpan(1), CultureInfo.InvariantCulture, out picture))
        {
            wordtext = wordtext[1..];
        }

        BgType = picture >= 1 && picture <= BgTypeObj.Length ? picture - 1 : Text;
        if (BgType == Text)
        {
            BigWordText.FontSize = WordSize.OfBigWord(wordtext.Length);
            BigWordText.Text = wordtext;
        }

        Shown.Object.Position = Vector3.Zero;
        Shown.ScaleSet();
        Shown.ColorSet();
        isShowBgWord = true;
    }

    public void BigWordUpdate(float NowTime)
    {
        if (NowTime > BgTextTime_End)
        {
            Out();
        }
    }

    public void Out()
    {
        if (isShowBgWord)
        {
            isShowBgWord = false;
            Shown.ColorTo(0, FadeSeconds);
        }
    }

    public void Close()
    {
        BigWordObj.Object.Position = OutPos;
        foreach (var picture in BgTypeObj)
        {
            picture.Object.Position = OutPos;
        }

        isShowBgWord = false;
        BgType = Nothing;
    }

    protected override void OnCreate() => Close();
}
