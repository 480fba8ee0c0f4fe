namespace Quorla.Game.Core;

/// <summary>Writes a message of the text table on a label, in the display language.</summary>
public sealed class Tool_LanguageSet : LanguageComponent
{
    /// <summary>The message's group.</summary>
    public int ClassId { get; set; }

    public int DataId { get; set; }

    /// <summary>By default the label of the same object.</summary>
    public Label? MyText { get; set; }

    /// <summary>Follows the message.</summary>
    public string AdditionalString { get; set; } = "";

    public override void LanguageReset() => MyText?.Text = new TextId(ClassId, DataId).Text + AdditionalString;

    protected override void Capture() => MyText ??= Object.Find<Label>();
}
