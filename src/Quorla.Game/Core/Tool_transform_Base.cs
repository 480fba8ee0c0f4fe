namespace Quorla.Game.Core;

/// <summary>Moves, turns or grows its object a little in every frame.</summary>
public class Tool_transform_Base : Component
{
    /// <summary>Only <see cref="Addition"/> does anything; the others leave their channel still.</summary>
    public enum Style
    {
        Addition,
        Once,
        Loop,
        PingPong,
    }

    /// <summary>Whether the values are rates per second rather than steps per frame.</summary>
    public bool RealTime { get; set; }

    public bool MoveFlag { get; set; }

    public Style MoveMode { get; set; }

    /// <summary>Along the world's axes.</summary>
    public Vector3 MoveValue { get; set; }

    public bool RotationFlag { get; set; }

    public Style RotationMode { get; set; }

    /// <summary>Degrees about the object's own axes.</summary>
    public Vector3 RotationValue { get; set; }

    public bool ScaleFlag { get; set; }

    public Style ScaleMode { get; set; }

    public Vector3 ScaleValue { get; set; }

    public DisplayObject Mytransform => Object;

    protected override void Update()
    {
        var steps = RealTime ? Clock.Delta : 1;
        if (MoveFlag && MoveMode == Style.Addition)
        {
            Mytransform.WorldPosition += MoveValue * steps;
        }

        if (RotationFlag && RotationMode == Style.Addition)
        {
            Mytransform.Turn(RotationValue * steps);
        }

        if (ScaleFlag && ScaleMode == Style.Addition)
        {
            Mytransform.Scale += ScaleValue * steps;
        }
    }
}
