namespace Quorla.Game.Story;

/// <summary>One line of a dialogue script, in the display language.</summary>
public sealed class DialogData
{
    /// <summary>The number of cells in a script's record. The last four are its text in each language.</summary>
    public const int CellCount = 18;

    private const int FirstTextCell = 14;
    private const char LineSplit = '#';

    /// <summary>A record as one line, whatever splits its text has.</summary>
    /// <exception cref="InvalidDataException">A cell is missing or holds no number.</exception>
    public DialogData(string[] SLib)
    {
        Cells.Require(SLib, CellCount);
        RoleNameId = Cells.Whole(SLib, 2);
        RoleId = Cells.Whole(SLib, 3);
        RoleFocus = Cells.Whole(SLib, 4);
        RoleEffect = Cells.Whole(SLib, 5);
        DialogFocus = Cells.Whole(SLib, 7);
        FXType = Cells.Whole(SLib, 10);
        FXId = Cells.Whole(SLib, 11);
        FXValue = Cells.Whole(SLib, 12);
        var hold = Cells.Decimal(SLib, 13);
        RoleOut = hold < 0;
        SkipTime = Math.Max(hold, 0);
        Dialog = LanguagReplace.CheckLine(Cells.Translated(SLib, FirstTextCell), GameData.Language == DisplayLanguage.Japanese);
    }

    /// <summary>A line that carries on from another: the same speaker in the same box, with no effect and no hold.</summary>
    public DialogData(DialogData data, string Dialogstring)
    {
        RoleId = data.RoleId;
        RoleNameId = data.RoleNameId;
        RoleFocus = data.RoleFocus;
        RoleEffect = data.RoleEffect;
        DialogFocus = data.DialogFocus;
        Dialog = Dialogstring;
    }

    /// <summary>The role whose portrait shows, negative for none. With the focus on the story item, that item's number.</summary>
    public int RoleId { get; }

    /// <summary>The speaker's name id, negative for none.</summary>
    public int RoleNameId { get; }

    /// <summary>0 nobody, 1 the left portrait, 2 the right one, 3 the story item, 4 both portraits.</summary>
    public int RoleFocus { get; }

    /// <summary>The portrait's tint: 0 normal, 1 silhouette, 2 translucent.</summary>
    public int RoleEffect { get; }

    /// <summary>The box: -1 none, 0 speech, 1 narration, 2 sung words, 3 a centred caption.</summary>
    public int DialogFocus { get; }

    public string Dialog { get; private set; }

    /// <summary>Whether the player goes on from the line. One without a box moves on by itself.</summary>
    public bool SkipMode => DialogFocus >= 0;

    /// <summary>The seconds for which the line holds before it can be left.</summary>
    public float SkipTime { get; }

    /// <summary>Whether the side in focus leaves before the line.</summary>
    public bool RoleOut { get; }

    /// <summary>0 none, 1 music, 2 sound, 3 to 5 an effect on the scene, the left or the right role, 6 the memory overlay.</summary>
    public int FXType { get; }

    /// <summary>Which music, sound or effect.</summary>
    public int FXId { get; }

    /// <summary>The effect's strength or number of repeats.</summary>
    public int FXValue { get; }

    public string RoleName => StoryDialogData.GetRoleName(RoleNameId);

    /// <summary>The lines of a record: one, and one more for each "#" in its text.</summary>
    /// <exception cref="InvalidDataException">A cell is missing or holds no number.</exception>
    public static List<DialogData> OutDialogDatas(string[] SLib)
    {
        var first = new DialogData(SLib);
        var pieces = first.Dialog.Split(LineSplit);
        first.Dialog = pieces[0];
        return [first, .. pieces.Skip(1).Select(piece => new DialogData(first, piece))];
    }
}
