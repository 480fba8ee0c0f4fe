namespace Quorla.Game.Content.Sheets;

/// <summary>One avatar head. Its index is its id: 1, 2, 3 ... for normal heads, 999 and up for special ones.</summary>
public class HeadDataSheetData : SheetRow
{
    /// <summary>The picture in the bundle "playericon0".</summary>
    public string Picname { get; set; } = "";

    public string Stamp { get; set; } = "";

    public string Stampcn { get; set; } = "";

    /// <summary>1 when collecting the head earns a reward.</summary>
    public int Mission { get; set; }

    /// <summary>How many copies a player can own.</summary>
    public int Max { get; set; }

    public int Awardtype { get; set; }

    /// <summary>A hit-effect style, song, head or role id, by <see cref="Awardtype"/>.</summary>
    public int Awardvalue { get; set; }

    /// <summary>The reward text: '|' stands for a line break and '*' for <see cref="Awardvalue"/>.</summary>
    public string Awardinfocht { get; set; } = "";

    public string Awardinfocn { get; set; } = "";

    public string Awardinfoen { get; set; } = "";

    public string Awardinfojp { get; set; } = "";
}
