/*
 * Calls a method by name through reflection on each live behaviour of an object, taking the first
 * of MethodLookup's candidates that accepts the argument, so one behaviour runs at most one method
 * per message.
 */
namespace Deadrows.Platform;

/// <summary>Delivers a named message to the behaviours of one object.</summary>
internal static class MessageDispatcher
{
    public static void Send(GameObject target, string methodName, object? argument)
    {
        var behaviours = target.ComponentList;
        for (var i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i] is not Behaviour behaviour || behaviour.IsDestroyed) continue;
            foreach (var method in MethodLookup.FindMessageTargets(behaviour.GetType(), methodName))
            {
                var parameters = method.GetParameters();
                object?[]? args = null;
                if (parameters.Length == 1)
                {
                    var type = parameters[0].ParameterType;
                    // A null argument suits a reference-type parameter but not a value type such
                    // as int; skipping the candidate lets another method of the same name be
                    // tried.
                    if (argument is not null ? !type.IsInstanceOfType(argument) : type.IsValueType) continue;
                    args = [argument];
                }
                try
                {
                    method.Invoke(behaviour, args);
                }
                catch (System.Reflection.TargetInvocationException exception)
                {
                    target.Runtime.Log.Exception(exception.InnerException ?? exception, $"{methodName} of {behaviour}");
                }
                break;
            }
        }
    }
}
