namespace Deadrows;

/// <summary>
/// Turns the copy of a broken-off part into a loose piece: no joint, no part behaviour, tagged like the
/// ground, on its row's limp layer (it meets the ground, not the crowd it falls through), gone after a while.
/// </summary>
public static class LoosePiece
{
    /// <summary>Seconds a broken-off piece tumbles before it vanishes.</summary>
    public const float Life = 5f;

    public static void Loosen(GameObject piece, Vector2 force)
    {
        EngineObject.DestroyImmediate(piece.GetComponent<HingeJoint2D>());
        foreach (var part in piece.GetComponentsInChildren<BodyPart>(includeInactive: true)) EngineObject.DestroyImmediate(part);
        foreach (var transform in piece.GetComponentsInChildren<Transform>(includeInactive: true))
        {
            transform.GameObject.Tag = Tags.Ground;
            transform.GameObject.Layer = GroundStrips.LimpLayerOf(transform.GameObject.Layer);
        }
        foreach (var body in piece.GetComponentsInChildren<Rigidbody2D>(includeInactive: true)) body.BodyType = RigidbodyType2D.Dynamic;
        if (piece.GetComponent<Rigidbody2D>() is { } own)
        {
            own.AddForce(force);
            own.AddTorque(10f);
        }
        EngineObject.Destroy(piece, Life);
    }
}
