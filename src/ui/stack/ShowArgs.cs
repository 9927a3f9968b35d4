/*
 * Checks the arguments against the method's parameters before invoking it, so a mismatch throws,
 * usually with both type lists, before the receiver runs.
 */
using System.Reflection;

namespace KestUI;

/// <summary>Spreads the arguments of a show over the parameters of a component's <c>OnUIShowArgs</c>, if it has one.</summary>
internal static class ShowArgs
{
    private const string MethodName = "OnUIShowArgs";

    /// <exception cref="ArgumentException">The arguments do not fit.</exception>
    public static void Send(object receiver, object?[] args)
    {
        // Without the method, the arguments are dropped silently.
        if (receiver.GetType().InstanceMethods(MethodName) is not [var method, .. var others])
        {
            return;
        }

        var name = $"{receiver.GetType().Name}.{MethodName}";
        if (others.Length > 0)
        {
            throw new ArgumentException($"{name} is declared more than once.");
        }

        Type[] types = [.. method.GetParameters().Select(parameter => parameter.ParameterType)];
        // The count goes first, since Zip stops at the shorter list and would let a missing
        // argument pass.
        if (types.Length != args.Length || !types.Zip(args, Accepts).All(fits => fits))
        {
            throw new ArgumentException($"{name} takes ({Names(types)}), not ({Names(args.Select(arg => arg?.GetType()))}).");
        }

        // Exceptions from the method arrive as themselves, not inside a TargetInvocationException.
        method.Invoke(receiver, BindingFlags.DoNotWrapExceptions, null, args, null);
    }

    /// <summary>
    /// Nothing is converted: an int does not fit a long, while null fits an int?.
    /// </summary>
    private static bool Accepts(Type type, object? arg) =>
        arg == null ? !type.IsValueType || Nullable.GetUnderlyingType(type) != null : type.IsInstanceOfType(arg);

    private static string Names(IEnumerable<Type?> types) => string.Join(", ", types.Select(type => type?.Name ?? "null"));
}
