namespace Deadrows.Platform;

/// <summary>
/// An immutable asset (sprite, clip, sound) that template copies share by reference instead of copying.
/// </summary>
public interface ISharedAsset;
