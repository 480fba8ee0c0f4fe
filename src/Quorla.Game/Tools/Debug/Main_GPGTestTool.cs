namespace Quorla.Game.Tools.Debug;

/// <summary>The game-services page for testing: results go to the log, the pickers offer more, and the buttons fold away.</summary>
public sealed class Main_GPGTestTool : GameServicesTestPage
{
    public required DisplayObject ToolObj { get; init; }

    protected override (uint Slots, bool ShowCreation, bool ShowDeletion) SavePicker => (5, true, true);

    protected override (uint Slots, bool ShowCreation, bool ShowDeletion) LoadPicker => (5, false, true);

    public void OpenTool() => ToolObj.SetShown(!ToolObj.IsShown);

    protected override void Saved(string what, int code) => Log.Write(what + code);

    protected override void Loaded(string what, int code) => Log.Write(what + code);

    protected override void OnStart() => ToolObj.Hide();
}
