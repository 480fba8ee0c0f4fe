namespace Quorla.Game.Content.Sheets;

/// <summary>One song. Texts without a language suffix are traditional Chinese.</summary>
public class SongLibSheetData : SheetRow
{
    /// <summary>The default catalogue order, and the tie-break of every other.</summary>
    public int Sort { get; set; }

    /// <summary>Two version numbers joined by "~"; empty or "0" for none.</summary>
    public string UpdateVersion { get; set; } = "";

    public int AddYear { get; set; }

    public int SortByUpdateTime { get; set; }

    /// <summary>Picks the label text: from message group 9, or from group 10 when negative.</summary>
    public int Labelid { get; set; }

    public string Songname { get; set; } = "";

    public int Recommendid { get; set; }

    public int Singerid { get; set; }

    public string Singer { get; set; } = "";

    public string Songwriter { get; set; } = "";

    /// <summary>The credit for the source lyrics.</summary>
    public string Originallyrics { get; set; } = "";

    public float BPM { get; set; }

    /// <summary>The difficulty value of the easy chart; normal and hard follow.</summary>
    public float Diffe { get; set; }

    public float Diffn { get; set; }

    public float Diffh { get; set; }

    /// <summary>Negative when the song has no master chart.</summary>
    public float Diffm { get; set; }

    /// <summary>Negative when the song has no SP chart.</summary>
    public float Diffsp { get; set; }

    public int Unlocktype { get; set; }

    public int Unlockvalue { get; set; }

    /// <summary>1: the song opens at <see cref="Opendate"/>; 2: its SP chart does; otherwise there is no timed release.</summary>
    public int Timedon { get; set; }

    public string Opendate { get; set; } = "";

    public string Songnamecn { get; set; } = "";

    public string Singercn { get; set; } = "";

    public string Songwritercn { get; set; } = "";

    public string Originallyricscn { get; set; } = "";

    public string Songnameeng { get; set; } = "";

    public string Singereng { get; set; } = "";

    public string Songwritereng { get; set; } = "";

    public string Originallyricseng { get; set; } = "";

    public string Songnamejp { get; set; } = "";

    public string Singerjp { get; set; } = "";

    public string Songwriterjp { get; set; } = "";

    public string Originallyricsjp { get; set; } = "";
}
