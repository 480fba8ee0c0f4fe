namespace Quorla.Game.Content.Sheets;

/// <summary>A table among the packed resources: the CSV file "Sheet/" + the name of the deriving class.</summary>
public abstract class TableAsset<TSheet, TRow>
    where TSheet : TableAsset<TSheet, TRow>, new()
{
    /// <summary>The document that the rows come from.</summary>
    public string SheetName { get; } = "Sheet/" + typeof(TSheet).Name;

    public virtual string WorksheetName => typeof(TSheet).Name;

    /// <summary>All rows in sheet order, markers included.</summary>
    public TRow[] dataArray { get; private set; } = [];

    /// <summary>The rows that are no markers.</summary>
    public IEnumerable<TRow> DataRows => dataArray.Where(row => row is not SheetRow { IsMarker: true });

    /// <summary>Reads the table. One that is missing or damaged has no rows; the damage is logged with its place.</summary>
    public static TSheet Load() => Reported(Read());

    /// <summary>
    /// Reads the table without logging, so that it can be read on another thread before the log is open: one that is missing or
    /// damaged has no rows, and the damage comes back beside it for <see cref="Reported"/>.
    /// </summary>
    public static (TSheet Sheet, InvalidDataException? Damage) Read()
    {
        var sheet = new TSheet();
        try
        {
            sheet.dataArray = SheetReader.Read<TRow>(Resources.Text(sheet.SheetName) ?? "");
            return (sheet, null);
        }
        catch (InvalidDataException e)
        {
            return (sheet, e);
        }
    }

    /// <summary>The table that <see cref="Read"/> gave, its damage logged with its place.</summary>
    public static TSheet Reported((TSheet Sheet, InvalidDataException? Damage) read)
    {
        if (read.Damage is { } damage)
        {
            Log.Error($"The table '{read.Sheet.SheetName}' is damaged: {damage.Message}", damage);
        }

        return read.Sheet;
    }
}
