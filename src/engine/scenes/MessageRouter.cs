using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace OrvelloApps.Carvale.Engine;

/// <summary>
/// Delivers messages by name: a public operation of that name with no parameter, or with one that takes the
/// argument, runs at once on each component that has it. Receivers are found once per class and name.
/// </summary>
public sealed class MessageRouter(World world)
{
    static readonly ConcurrentDictionary<(Type, string), Receiver[]> receivers = new();
    readonly Stack<List<SceneObject>> spare = new();

    /// <summary>How many times any receiver ran; tests use it to see that a message arrived.</summary>
    public long Delivered { get; private set; }

    internal void Send(SceneObject target, string message, object? argument, bool receiverRequired, bool broadcast)
    {
        if (!target.ActiveInHierarchy) return;
        var targets = spare.Count > 0 ? spare.Pop() : [];
        if (broadcast) Collect(target, targets);
        else targets.Add(target);
        var answered = false;
        foreach (var o in targets)
        {
            if (!o.ActiveInHierarchy) continue;
            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
                answered |= Deliver(components[i], message, argument);
        }
        targets.Clear();
        spare.Push(targets);
        if (receiverRequired && !answered) world.Faults.Report($"no receiver for message \"{message}\" on {target.Name}");
    }

    static void Collect(SceneObject o, List<SceneObject> into)
    {
        into.Add(o);
        foreach (var child in o.Transform.Children)
            if (child.Object.ActiveSelf) Collect(child.Object, into);
    }

    bool Deliver(Component c, string message, object? argument)
    {
        if (c.IsDestroyed) return false;
        var options = receivers.GetOrAdd((c.GetType(), message), Resolve);
        if (options.Length == 0) return false;
        foreach (var r in options)
        {
            if (!r.Accepts(argument)) continue;
            Delivered++;
            try { r.Invoke(c, argument); }
            catch (Exception e) { world.Faults.Report(e, $"{c.GetType().Name}.{message} on {c.Object.Name}"); }
            return true;
        }
        world.Faults.Report($"{c.GetType().Name}.{message} cannot take {argument?.GetType().Name ?? "no argument"}");
        return true;
    }

    /// <summary>The class's operations of that name, those with a parameter first, so an argument finds its match.</summary>
    static Receiver[] Resolve((Type type, string name) key)
    {
        var methods = key.type.GetMethods(BindingFlags.Instance | BindingFlags.Public)
            .Where(m => m.Name == key.name && m.GetParameters().Length <= 1 && !m.IsGenericMethod)
            .OrderByDescending(m => m.GetParameters().Length);
        return [.. methods.Select(m => new Receiver(m))];
    }

    sealed class Receiver
    {
        readonly Type? parameter;
        readonly Action<Component, object?> call;

        public Receiver(MethodInfo method)
        {
            var ps = method.GetParameters();
            parameter = ps.Length == 1 ? ps[0].ParameterType : null;
            var c = Expression.Parameter(typeof(Component));
            var a = Expression.Parameter(typeof(object));
            var instance = Expression.Convert(c, method.DeclaringType!);
            Expression body = parameter == null
                ? Expression.Call(instance, method)
                : Expression.Call(instance, method, Expression.Convert(a, parameter));
            call = Expression.Lambda<Action<Component, object?>>(body, c, a).Compile();
        }

        /// <summary>An operation without a parameter also answers a message that carries one, and drops it.</summary>
        public bool Accepts(object? argument) =>
            parameter == null
            || (argument == null ? !parameter.IsValueType || Nullable.GetUnderlyingType(parameter) != null : parameter.IsInstanceOfType(argument));

        public void Invoke(Component c, object? argument) => call(c, argument);
    }
}
