namespace Quorla.Game.Content.Sheets;

/// <summary>One item of the store catalogue.</summary>
public sealed class StoreItemSheet
{
    public int Index { get; set; }

    /// <summary>1 for an item that is not listed.</summary>
    public int Hide { get; set; }

    /// <summary>-1 for a closed row, which is not loaded.</summary>
    public int Buytype { get; set; }

    public float Price { get; set; }

    public int Type { get; set; }

    public int Itemvalue { get; set; }

    /// <summary>The first of up to four songs; -1 for none.</summary>
    public int Songid1 { get; set; }

    public int Songid2 { get; set; }

    public int Songid3 { get; set; }

    public int Songid4 { get; set; }

    /// <summary>1 for an item marked as new.</summary>
    public int Isnew { get; set; }

    /// <summary>The date and time at which the item opens, if any.</summary>
    public string Timelimit { get; set; } = "";

    public int Group { get; set; }
}
