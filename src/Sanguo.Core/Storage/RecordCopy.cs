/*
 * Builds one compiled copier per record type on first use and runs it for single records and whole
 * lists. The copier makes a shallow clone, then replaces each list field with a new list of the
 * same elements. That is enough for a deep copy because Build accepts only lists whose elements
 * are immutable.
 */
using System.Linq.Expressions;
using System.Reflection;

namespace Sanguo.Core.Storage;

/// <summary>
/// Deep copies of plain records: a field-for-field clone whose list fields are copied too, so a copy handed
/// out never shares anything mutable with the original. Built once per record type.
/// </summary>
internal static class RecordCopy<T> where T : class
{
    private static readonly Func<T, T> Copier = Build();

    public static T Of(T source) => Copier(source);

    public static List<T> OfAll(List<T> source)
    {
        var copy = new List<T>(source.Count);
        foreach (var item in source)
            copy.Add(Copier(item));
        return copy;
    }

    private static Func<T, T> Build()
    {
        var clone = typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;
        var source = Expression.Parameter(typeof(T), "source");
        var copy = Expression.Variable(typeof(T), "copy");
        var body = new List<Expression> { Expression.Assign(copy, Expression.Convert(Expression.Call(source, clone), typeof(T))) };
        foreach (var field in typeof(T).GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            var type = field.FieldType;
            // The clone already holds its own value-type fields, and a string can be shared
            // because it never changes.
            if (type.IsValueType || type == typeof(string))
                continue;
            if (!type.IsGenericType || type.GetGenericTypeDefinition() != typeof(List<>) ||
                !IsImmutable(type.GetGenericArguments()[0]))
                throw new NotSupportedException($"{typeof(T).Name}.{field.Name}: only lists of values or texts can be copied");
            var ctor = type.GetConstructor(new[] { typeof(IEnumerable<>).MakeGenericType(type.GetGenericArguments()[0]) })!;
            var old = Expression.Field(source, field);
            // A null list stays null, since the List constructor throws on a null argument.
            body.Add(Expression.Assign(Expression.Field(copy, field),
                Expression.Condition(Expression.Equal(old, Expression.Constant(null, type)),
                    Expression.Constant(null, type), Expression.New(ctor, old))));
        }
        // The block's last expression is what the copier returns.
        body.Add(copy);
        return Expression.Lambda<Func<T, T>>(Expression.Block(new[] { copy }, body), source).Compile();
    }

    /// <summary>
    /// Structs such as Vector3 are not primitive, so a List&lt;Vector3&gt; field makes Build throw.
    /// </summary>
    private static bool IsImmutable(Type t) => t.IsPrimitive || t == typeof(string) || t.IsEnum;
}
