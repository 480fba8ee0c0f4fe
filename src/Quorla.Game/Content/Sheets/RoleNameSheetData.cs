namespace Quorla.Game.Content.Sheets;

/// <summary>One role or dialogue speaker. A line break splits a two-line name.</summary>
public sealed class RoleNameSheetData : LocalizedRow
{
    public string Korean { get; set; } = "";

    /// <summary>The role id, which is also the speaker id in dialogue scripts.</summary>
    public int Rid { get; set; }

    /// <summary>The place in the role list; negative for a speaker who cannot be chosen.</summary>
    public int Sortid { get; set; }

    /// <summary>The note and music style.</summary>
    public int Style { get; set; }

    /// <summary>0 for a role picture, 1 for a story picture.</summary>
    public int Picturetype { get; set; }

    /// <summary>The story that a story picture comes from.</summary>
    public int Storyid { get; set; }

    /// <summary>The unlock rule of a role picture, or the chapter of a story picture.</summary>
    public int Pictureid { get; set; }
}
