namespace Quorla.Game.Tools.Debug;

/// <summary>The game-services page as a player meets it: its saved games show their results as toasts, through small pickers.</summary>
public sealed class Main_GPGPlayerTool : GameServicesTestPage
{
    protected override (uint Slots, bool ShowCreation, bool ShowDeletion) SavePicker => (2, false, false);

    protected override (uint Slots, bool ShowCreation, bool ShowDeletion) LoadPicker => (2, false, false);

    protected override void Saved(string what, int code) => Toast(CloudSaveTexts.Upload(code));

    protected override void Loaded(string what, int code) => Toast(CloudSaveTexts.Synchronize(code));

    private static void Toast(string? text)
    {
        if (text is not null)
        {
            UIMessage.Instance.ShowMessage(text, skip: true);
        }
    }
}
