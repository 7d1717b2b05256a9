namespace Deadrows;

/// <summary>A zombie as the bot sees it: where its chest is (to aim), the height of its row, and whether it still stands.</summary>
public readonly record struct Threat(Vector2 Chest, float RowY, bool Alive);
