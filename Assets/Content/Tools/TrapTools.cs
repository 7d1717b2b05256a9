/*
 * Builds the saw and the animal trap as ready-wired objects. Each method starts from
 * ToolParts.Root with its own ToolTable row, hangs the pictures under that root, then adds the
 * behaviour component and hands it the parts and sounds it works with. The returned object is the
 * root that carries them all.
 */
namespace Deadrows.Content.Tools;

/// <summary>The ground saw and the animal trap.</summary>
public static class TrapTools
{
    public static GameObject GroundSaw()
    {
        var tool = ToolParts.Root(ToolTable.GroundSaw, new Vector2(0.9f, 0.7f), 0.35f, trigger: true);
        var root = tool.Transform;
        // Order 0 puts the blade behind the base, which has order 1, so the base hides the lower
        // part of the blade raised by 0.2.
        var blade = ToolParts.Look(root, "Blade", BarrierArt.SawBlade, new Vector2(0f, 0.2f), order: 0);
        ToolParts.Look(root, "Sprite", BarrierArt.SawBase, Vector2.Zero, order: 1);
        var saw = tool.GameObject.AddComponent<GroundSaw>();
        saw.tool = tool;
        saw.blade = blade.Transform;
        saw.damage = ToolTable.SawDamage;
        saw.sleep = ToolTable.SawSleep;
        saw.range = ToolTable.SawRange;
        saw.audioSource = tool.GetComponent<AudioSource>();
        saw.hitAudio.AddRange(ToolSounds.Cuts);
        var cutter = tool.GameObject.AddComponent<Weapon>();
        cutter.isTools = true;
        // The saw keeps a reference to this component, which starts disabled and flagged as a
        // tool's.
        cutter.Enabled = false;
        saw.weapon = cutter;
        return tool.GameObject;
    }

    public static GameObject AnimalTrap()
    {
        var tool = ToolParts.Root(ToolTable.AnimalTrap, new Vector2(0.8f, 0.4f), 0.2f);
        var root = tool.Transform;
        var trap = tool.GameObject.AddComponent<AnimalTrap>();
        trap.open = ToolParts.Look(root, "Sprite", BarrierArt.TrapOpen, Vector2.Zero).GameObject;
        trap.close = ToolParts.Look(root, "Closed", BarrierArt.TrapClosed, Vector2.Zero).GameObject;
        // Both pictures sit at the same spot, so one is shown at a time, and the trap starts open.
        trap.close.SetActive(false);
        trap.tool = tool;
        trap.col = tool.GetComponent<Collider2D>();
        trap.audioSource = tool.GetComponent<AudioSource>();
        trap.closeAudio = ToolSounds.Snap;
        trap.openAudio = ToolSounds.Set;
        return tool.GameObject;
    }
}
