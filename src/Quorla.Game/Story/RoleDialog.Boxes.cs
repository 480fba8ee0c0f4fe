namespace Quorla.Game.Story;

// The boxes and their text.
public sealed partial class RoleDialog
{
    private const float SpeechDrop = 10;

    private static readonly Vector2 TextPadding = new(130, 50);

    private bool isBoxFading;

    /// <summary>The colour of speech, which is written on paper.</summary>
    public required Color DialogDefColor { get; init; }

    /// <summary>The grounds of the boxes, in the order of <see cref="DialogBoxes"/>.</summary>
    public required IReadOnlyList<DisplayObject> DialogBg { get; init; }

    /// <summary>The box that shows: one of <see cref="DialogBoxes"/>.</summary>
    public int DialogFocus { get; private set; } = DialogBoxes.None;

    public override void DialogIn(string dialog)
    {
        // A box that is still fading out would take the new line with it.
        if (isBoxFading)
        {
            StopRoutines(nameof(DialogOut));
            HideBox();
        }

        base.DialogIn(dialog);
    }

    /// <summary>Fades the box away, and leaves the portraits.</summary>
    public void DialogOut(float OutTime)
    {
        // A single line that still waits for its speaker would bring the box back.
        StopRoutines(nameof(ShowDialog));
        StopRoutines(nameof(DialogOut));
        Run(FadeBox(OutTime), nameof(DialogOut));
    }

    private IEnumerator<Wait> FadeBox(float seconds)
    {
        isBoxFading = true;
        DialogObj.ColorTo(0, seconds);
        yield return Wait.Seconds(seconds);
        DialogFocus = DialogBoxes.None;
        HideBox();
    }

    private void HideBox()
    {
        isBoxFading = false;
        DialogObj.Object.Hide();
    }

    private void DialogPlay(DialogData line)
    {
        DialogPlay(line.Dialog, line.DialogFocus);
        PlayDialogFX(line);
    }

    private void DialogPlay(string dialog, int box)
    {
        DialogFocus = box;
        var isSpeech = box == DialogBoxes.Speech;
        var isCaption = box == DialogBoxes.Caption;
        DialogText.Color = isSpeech ? DialogDefColor : Color.White;
        DialogText.FontSize = isCaption ? DialogfontSize2 : DialogfontSize;
        DialogText.Align = isCaption ? TextAlign.Center : TextAlign.Left;
        Left.RoleNameObj.SetShown(isSpeech && RoleFocus == DialogFocuses.Left && Left.RoleName.Text != "");
        Right.RoleNameObj.SetShown(isSpeech && RoleFocus == DialogFocuses.Right && Right.RoleName.Text != "");
        for (var i = 0; i < DialogBg.Count; i++)
        {
            DialogBg[i].SetShown(i == box);
        }

        if (DialogBg.ElementAtOrDefault(box) is { } ground)
        {
            DialogText.Object.SetParent(ground);
            DialogText.Object.Position = new(0, isSpeech ? -SpeechDrop : 0, 0);
            DialogText.Object.Size = ground.Size - TextPadding;
            DialogIn(dialog);
        }
    }
}
