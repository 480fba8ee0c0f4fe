namespace Quorla.Game.Play;

/// <summary>A judge's ready-made effects for one kind of note: a pool for each of Perfect, Good, Bad and perhaps Miss.</summary>
public sealed class EffectPools
{
    /// <summary>The name of the sprays within an effect, which the player can switch off.</summary>
    private const string SprayName = "Particle";

    private readonly Pool<Particles>[] pools;

    /// <param name="holder">The parent of the effects.</param>
    /// <param name="templates">From Perfect downwards.</param>
    /// <param name="sizes">How many to make of each.</param>
    public EffectPools(DisplayObject holder, IEnumerable<string> templates, params int[] sizes) =>
        pools = [.. templates.Zip(sizes, (template, size) => new Pool<Particles>(size, () => Make(template, holder)))];

    /// <summary>The next effect for one of <see cref="HitEffect"/>. Without a pool of its own, it takes from the lowest there is.</summary>
    public Particles Take(int FXID) => pools[Math.Clamp(HitEffect.Perfect - FXID, 0, pools.Length - 1)].Take();

    private static Particles Make(string template, DisplayObject holder)
    {
        var effect = Templates.Create<Particles>(template, holder);
        foreach (var spray in effect.Object.FindAllBelow<Particles>().Where(emitter => emitter.Object.Name == SprayName))
        {
            spray.Object.SetShown(MGData.HitParticleFXShow);
        }

        return effect;
    }
}
