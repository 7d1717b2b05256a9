namespace Deadrows;

/// <summary>How well the playtest bot plays: with perfect aim and knowledge, or as a person would.</summary>
public enum BotSkill
{
    /// <summary>Aims perfectly, sees every zombie (also off screen) and reacts at once.</summary>
    Perfect,

    /// <summary>Reacts after a quarter second, aims with an error, sees only the screen, moves the pointer at a hand's speed.</summary>
    Human,
}
