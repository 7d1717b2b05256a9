namespace Deadrows;

/// <summary>A pet that comes only to campaign days (the chicken, which strolls there); the sandbox leaves it out.</summary>
public interface ICampaignOnlyPet;
