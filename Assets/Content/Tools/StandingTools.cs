namespace Deadrows.Content.Tools;

/// <summary>The tools that simply stand: the roadblock, the spike barrier, the checkpoint flag, the milk and the mine.</summary>
public static class StandingTools
{
    public static GameObject Roadblock()
    {
        var tool = ToolParts.Root(ToolTable.Roadblock, new Vector2(1.1f, 0.9f), 0.45f);
        ToolParts.Look(tool.Transform, "Sprite", BarrierArt.Roadblock, Vector2.Zero);
        tool.hitEffect = ToolParts.Splinters(tool.Transform);
        return tool.GameObject;
    }

    public static GameObject SpikeBarrier()
    {
        var tool = ToolParts.Root(ToolTable.SpikeBarrier, new Vector2(1.2f, 0.5f), 0.25f, trigger: true);
        ToolParts.Look(tool.Transform, "Sprite", BarrierArt.SpikeBarrier, Vector2.Zero);
        tool.GameObject.AddComponent<SpikeBarrier>().speed = ToolTable.SpikeSpeed;
        return tool.GameObject;
    }

    public static GameObject CheckPoint()
    {
        var tool = ToolParts.Root(ToolTable.CheckPoint, new Vector2(0.3f, 1.4f), 0.7f, trigger: true);
        ToolParts.Look(tool.Transform, "Sprite", BarrierArt.CheckPoint, Vector2.Zero);
        return tool.GameObject;
    }

    /// <summary>A bottle of milk: the tiger's lure, and the zombie dogs' too.</summary>
    public static GameObject Milk()
    {
        var tool = ToolParts.Root(ToolTable.Milk, new Vector2(0.3f, 0.5f), 0.25f, trigger: true);
        ToolParts.Look(tool.Transform, "Sprite", DeviceArt.MilkBottle, Vector2.Zero);
        var lure = tool.GameObject.AddComponent<ZombieAttractor>();
        lure.forDog = true;
        lure.forHuman = false;
        return tool.GameObject;
    }

    /// <summary>The mine: its blast is the explosions' "Explosions/Claymore".</summary>
    public static GameObject ClaymoreMine()
    {
        var tool = ToolParts.Root(ToolTable.ClaymoreMine, new Vector2(0.5f, 0.4f), 0.2f, trigger: true);
        ToolParts.Look(tool.Transform, "Sprite", BarrierArt.Claymore, Vector2.Zero);
        var device = tool.GameObject.AddComponent<ExplosiveDevice>();
        device.tool = tool;
        device.trigger = tool.GameObject.GetComponent<Collider2D>();
        // The blast waits inside the mine, switched off, until the mine lets it out.
        if (Resources.Load("Explosions/Claymore") is { } blast)
        {
            device.explosion = EngineObject.Instantiate(blast, tool.Transform);
            device.explosion.SetActive(false);
        }
        return tool.GameObject;
    }
}
