namespace Quorla.Game.UI;

/// <summary>
/// The look of the makers' tools: the game's night and paper without its scenery, dense and quiet. Every text colour here reads at 4.5:1
/// or better on every ground here, and no text is smaller than <see cref="Small"/>.
/// </summary>
public static class ToolTheme
{
    /// <summary>The height of a button, a field, a toggle or a dropdown, and of a list's row: a target for a mouse.</summary>
    public const float ControlHeight = 34;

    public const float RowHeight = 30;

    /// <summary>The room between two controls, and inside a panel's edge.</summary>
    public const float Gap = 8;

    public const float Radius = 5;

    /// <summary>The screen behind everything.</summary>
    public static readonly Color Ground = Theme.Night;

    /// <summary>A panel or a card on the ground.</summary>
    public static readonly Color Panel = Color.Hex(0x272E55);

    /// <summary>Where something is typed or chosen: fields, dropdowns, tracks, lists.</summary>
    public static readonly Color Well = Color.Hex(0x11152C);

    /// <summary>The face of a quiet button.</summary>
    public static readonly Color Face = Color.Hex(0x413866);

    public static readonly Color FaceHovered = Color.Hex(0x54497F);

    public static readonly Color FacePressed = Color.Hex(0x2E2749);

    /// <summary>The face of a button that does not react: flat on the panel.</summary>
    public static readonly Color FaceDisabled = Color.Hex(0x2C3258);

    /// <summary>The one action to take next, and the focus.</summary>
    public static readonly Color Accent = Theme.Amber;

    /// <summary>A toggle that is on, and a slider's filled part.</summary>
    public static readonly Color On = Theme.Jade;

    public static readonly Color Text = Theme.Paper;

    /// <summary>Captions, hints and the status line.</summary>
    public static readonly Color SoftText = Color.Hex(0xC4BBD6);

    /// <summary>Text on the accent and on the on colour.</summary>
    public static readonly Color DarkText = Theme.Ink;

    /// <summary>The text of a control that does not react.</summary>
    public static readonly Color DisabledText = Color.Hex(0xAAA2BE);

    /// <summary>The fine line around wells and panels.</summary>
    public static readonly Color Line = Color.Hex(0x5E5785);

    /// <summary>A row under the pointer or chosen by the keys.</summary>
    public static readonly Color Lit = Color.Hex(0x3B4578);

    public static readonly TextStyle Heading = new(22, IsBold: true);
    public static readonly TextStyle Body = new(18);
    public static readonly TextStyle Small = new(16);
}
