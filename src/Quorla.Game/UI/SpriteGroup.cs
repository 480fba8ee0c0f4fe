namespace Quorla.Game.UI;

/// <summary>Writes one opacity into the pictures and shapes that showed under its object at creation. Labels are not members.</summary>
public sealed class SpriteGroup : Component
{
    public float _Alpha { get; set; } = 1;

    public Visual[] SpriteRenderers { get; private set; } = [];

    public float alpha
    {
        get => _Alpha;
        set
        {
            value = Math.Clamp(value, 0, 1);
            if (value != _Alpha)
            {
                _Alpha = value;
                Apply();
            }
        }
    }

    protected override void OnCreate()
    {
        SpriteRenderers = [.. Object.FindAllBelow<Visual>().Where(visual => visual is Image or Shape && visual.Object.IsVisible)];
        Apply();
    }

    private void Apply()
    {
        foreach (var member in SpriteRenderers)
        {
            member.Alpha = _Alpha;
        }
    }
}
