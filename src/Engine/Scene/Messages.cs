/*
 * Finds a component's methods by name through reflection and calls the first one that accepts the
 * argument. Deliver asks ReceiversOf for the candidates, which Search collects once for each pair
 * of type and name and the static dictionary then keeps. The order Search gives them decides which
 * overload wins, and TryFit decides whether the argument suits a parameter.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Reflection;

namespace Dunmarrow.Engine;

/// <summary>Calls by method name: an instance method of any visibility, with one parameter or none.</summary>
internal static class Messages
{
    /// <summary>
    /// DeclaredOnly keeps inherited methods from turning up again at each level that Search climbs.
    /// </summary>
    private const BindingFlags DECLARED =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<(Type, string), Receiver[]> receivers = [];

    /// <summary>False when the component has no method that fits. An exception in the method goes to the log.</summary>
    public static bool Deliver(Component target, string method, object? argument)
    {
        foreach (var (invoker, parameter) in ReceiversOf(target.GetType(), method))
        {
            // A method without a parameter fits any call, and the argument is dropped.
            if (parameter != null && !TryFit(ref argument, parameter))
                continue;
            try
            {
                _ = parameter == null ? invoker.Invoke(target) : invoker.Invoke(target, argument);
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
            // A method that threw still counts as received, so no other overload is tried.
            return true;
        }
        return false;
    }

    private static bool TryFit(ref object? argument, Type parameter)
    {
        if (argument == null)
            return !parameter.IsValueType;
        if (parameter.IsInstanceOfType(argument))
            return true;
        // Numbers convert only to float or double: int 3 reaches a float parameter as 3f, but 3f
        // never reaches an int one.
        if (argument is not (int or long or float or double) || (parameter != typeof(float) && parameter != typeof(double)))
            return false;
        argument = Convert.ChangeType(argument, parameter, CultureInfo.InvariantCulture);
        return true;
    }

    private static Receiver[] ReceiversOf([DynamicallyAccessedMembers(Component.FOUND_BY_NAME)] Type type, string method)
    {
        // An empty result is stored too, so a name without receivers is searched only once.
        if (!receivers.TryGetValue((type, method), out var found))
            receivers[(type, method)] = found = Search(type, method);
        return found;
    }

    // A component's base classes are components too, or object, so the annotation on Component keeps their methods as well.
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "Every base of a component is a component or object.")]
    private static Receiver[] Search([DynamicallyAccessedMembers(Component.FOUND_BY_NAME)] Type type, string name)
    {
        List<Receiver> found = [];
        for (var level = type; level != null; level = level.BaseType)
        {
            found.AddRange(level.GetMethods(DECLARED)
                .Where(method => method.Name == name && !method.IsGenericMethod && method.GetParameters().Length <= 1)
                .Select(method => new Receiver(
                    MethodInvoker.Create(method), method.GetParameters().SingleOrDefault()?.ParameterType)));
        }
        // The sort is stable: methods with a parameter come first, and derived ones precede base
        // ones within each group. A base Hit(int) thus beats a derived Hit() for argument 3, while
        // null falls through to Hit().
        return [.. found.OrderBy(receiver => receiver.Parameter == null)];
    }

    private readonly record struct Receiver(MethodInvoker Invoker, Type? Parameter);
}
