/*
 * Turns a type and a member name into compiled delegates that carry the member's value in and out
 * of a Vector4. For looks in the cache and runs Build on a miss; Build finds the property or
 * field, picks a conversion by its type and compiles getter and setter around one shared member
 * expression. A null result means the member cannot be tweened, which TweenManager.Property checks
 * before it makes a tween. The tween then calls Get for a start value it was not given, and Set on
 * each write.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Numerics;
using System.Reflection;

namespace ShapeQuest.Platform.Tweening;

// Reads and writes a named float, vector or colour property as a Vector4, through compiled
// delegates built once per type and name, so a running tween neither reflects nor boxes.
internal sealed class PropertyAccessor
{
    /// <summary>
    /// Failed lookups are stored as null too, so a wrong name is not searched again. The key is
    /// case-sensitive although the member search is not, so "alpha" and "Alpha" become two entries
    /// for one member.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), PropertyAccessor?> Cache = new();

    private PropertyAccessor(Func<object, Vector4> get, Action<object, Vector4> set, int channels)
    {
        Get = get;
        Set = set;
        Channels = channels;
    }

    public Func<object, Vector4> Get { get; }
    public Action<object, Vector4> Set { get; }
    public int Channels { get; }

    public static PropertyAccessor? For(Type type, string name) => Cache.GetOrAdd((type, name), static key => Build(key.Item1, key.Item2));

    private static PropertyAccessor? Build(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.IgnoreCase;
        var prop = type.GetProperty(name, flags);
        // A property wins over a field; the field is looked up only when no property matches.
        var field = prop == null ? type.GetField(name, flags) : null;
        var valueType = prop?.PropertyType ?? field?.FieldType;
        // A tween reads the start and writes each step, so a property lacking a getter or setter
        // is refused.
        if (valueType == null || (prop != null && (!prop.CanRead || !prop.CanWrite))) return null;

        var obj = Expression.Parameter(typeof(object), "o");
        var vec = Expression.Parameter(typeof(Vector4), "v");
        var typed = Expression.Convert(obj, type);
        // Read by the getter and assigned to by the setter, so both reach the same member.
        Expression member = prop != null ? Expression.Property(typed, prop) : Expression.Field(typed, field!);

        Expression toVec;
        Expression fromVec;
        int channels;
        if (valueType == typeof(float))
        {
            toVec = Expression.New(typeof(Vector4).GetConstructor(new[] { typeof(float), typeof(float), typeof(float), typeof(float) })!,
                member, Expression.Constant(0f), Expression.Constant(0f), Expression.Constant(0f));
            // A float travels in X alone; the getter fills the rest with 0 and the setter ignores
            // it.
            fromVec = Expression.Field(vec, nameof(Vector4.X));
            channels = 1;
        }
        else if (valueType == typeof(Vector2))
        {
            // The helpers are private, so GetMethod finds them only with NonPublic and Static
            // given.
            toVec = Expression.Call(typeof(PropertyAccessor).GetMethod(nameof(FromV2), BindingFlags.Static | BindingFlags.NonPublic)!, member);
            fromVec = Expression.Call(typeof(PropertyAccessor).GetMethod(nameof(ToV2), BindingFlags.Static | BindingFlags.NonPublic)!, vec);
            channels = 2;
        }
        else if (valueType == typeof(Vector3))
        {
            toVec = Expression.Call(typeof(PropertyAccessor).GetMethod(nameof(FromV3), BindingFlags.Static | BindingFlags.NonPublic)!, member);
            fromVec = Expression.Call(typeof(PropertyAccessor).GetMethod(nameof(ToV3), BindingFlags.Static | BindingFlags.NonPublic)!, vec);
            channels = 3;
        }
        else if (valueType == typeof(Vector4))
        {
            toVec = member;
            fromVec = vec;
            channels = 4;
        }
        else if (valueType == typeof(Color))
        {
            toVec = Expression.Call(member, typeof(Color).GetMethod(nameof(Color.ToVector4))!);
            fromVec = Expression.Call(typeof(Color).GetMethod(nameof(Color.FromVector4))!, vec);
            channels = 4;
        }
        else
        {
            // Other types, int and double included, have no conversion here.
            return null;
        }

        var get = Expression.Lambda<Func<object, Vector4>>(toVec, obj).Compile();
        var set = Expression.Lambda<Action<object, Vector4>>(Expression.Assign(member, fromVec), obj, vec).Compile();
        return new PropertyAccessor(get, set, channels);
    }

    private static Vector4 FromV2(Vector2 v) => new(v.X, v.Y, 0, 0);
    private static Vector2 ToV2(Vector4 v) => new(v.X, v.Y);
    private static Vector4 FromV3(Vector3 v) => new(v.X, v.Y, v.Z, 0);
    private static Vector3 ToV3(Vector4 v) => new(v.X, v.Y, v.Z);
}
