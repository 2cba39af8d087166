/*
 * Recognises List<T> among runtime types.
 */
namespace ZTNet;

public static class Extension
{
    /// <summary>
    /// Exact match only: List&lt;int&gt; passes, while IList&lt;int&gt;, int[] and classes derived
    /// from List&lt;int&gt; do not. IsGenericType goes first because GetGenericTypeDefinition
    /// throws on a non-generic type.
    /// </summary>
    public static bool IsGenericList(this Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);
}
