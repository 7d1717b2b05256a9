namespace Deadrows.Platform;

/// <summary>Puts behaviours in execution order, keeping the order they came in within one order.</summary>
internal static class BehaviourOrder
{
    /// <summary>Sorts the list from an index on; stable, and a single pass when nothing is out of order.</summary>
    public static void Sort(List<Behaviour> behaviours, int from = 0)
    {
        for (var i = from + 1; i < behaviours.Count; i++)
        {
            var behaviour = behaviours[i];
            if (behaviours[i - 1].Order <= behaviour.Order) continue;
            var at = i;
            while (at > from && behaviours[at - 1].Order > behaviour.Order)
            {
                behaviours[at] = behaviours[at - 1];
                at--;
            }
            behaviours[at] = behaviour;
        }
    }
}
