using Deadrows.Platform;

namespace Deadrows.Title;

/// <summary>The title card's one control: Escape ends the game.</summary>
public sealed class TitleCard : Behaviour
{
    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape)) Application.Quit();
    }
}
