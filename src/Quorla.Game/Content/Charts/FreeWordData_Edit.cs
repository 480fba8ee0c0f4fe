namespace Quorla.Game.Content.Charts;

/// <summary>One note of a word-mode chart.</summary>
public sealed class FreeWordData_Edit : FieldNote
{
    public FreeWordData_Edit()
    {
    }

    public FreeWordData_Edit(IFreeWordNote note)
        : base(note)
    {
    }
}
