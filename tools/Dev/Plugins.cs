namespace Dunmarrow.Dev;

internal static class Plugins
{
    /// <summary>One of every class here that implements <typeparamref name="T"/> and whose name contains a text.</summary>
    public static IEnumerable<T> Find<T>(string? namePart) => typeof(Plugins).Assembly.GetTypes()
        .Where(type => type.IsClass && type.IsAssignableTo(typeof(T)))
        .Where(type => type.Name.Contains(namePart ?? "", StringComparison.OrdinalIgnoreCase))
        .OrderBy(type => type.Name)
        .Select(Activator.CreateInstance)
        .Cast<T>();
}
