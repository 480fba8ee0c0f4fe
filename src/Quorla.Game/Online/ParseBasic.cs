namespace Quorla.Game.Online;

/// <summary>The holder of the backend connection. It exists before the first request.</summary>
[MadeFrom(TemplatePath)]
public sealed class ParseBasic : AmbitSingletonP<ParseBasic>
{
    internal const string TemplatePath = "prefab/Base/ParseBasic";

    public BackendClient ParseInitializeObj { get; private set; } = null!;

    protected override void Initialize() => ParseInitializeObj = Object.Get<BackendClient>();
}
