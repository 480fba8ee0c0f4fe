namespace Quorla.Game.Missions;

/// <summary>What the help dialog can explain.</summary>
public enum HelpType
{
    MissionTutorial = 0,
}
