/*
 * Checks that methods bound by name exist, using MethodCache.Find as the final judge. One test
 * builds the registered scenes and the persistent templates, then ContentWalk follows children and
 * component fields by reflection to reach event lists and animation clips. The other has IlCalls
 * decode the bytecode of the assembly that holds StaticState, recovering the name and receiver
 * type of calls made through Component's string overloads. Both collect failures into a list and
 * assert at the end, so one run reports them together. Both also demand a minimum count, because a
 * search that finds nothing would otherwise pass.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using System.Linq;
using System.Reflection;
using System.Reflection.Emit;
using Norvale.Swatfest.Game;
using Swatfest.Content;
using Swatfest.Content.Persistent;
using Swatfest.Platform.Animation;
using Swatfest.Platform.Core;
using Swatfest.Platform.Events;
using Swatfest.Platform.Hosting;
using Xunit;

namespace Swatfest.Tests.Content;

/// <summary>
/// Buttons, animation events and delayed calls find their methods by name when they fire, so a
/// renamed method would only log an error at that moment. These find every such name, in every
/// scene and template the game builds and in every delayed call its code makes, and resolve it the
/// way the engine will.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class BindingNamesTests : IDisposable
{
    /// <summary>
    /// Private fields count too, since a component may hold its bindings or templates in them.
    /// Inspect adds DeclaredOnly to this set.
    /// </summary>
    private const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// xUnit creates a new instance for each test, so the statics are reset before and after both
    /// of them. The shared collection keeps these tests from running beside others that use the
    /// same statics.
    /// </summary>
    public BindingNamesTests() => GameStatics.Reset();

    public void Dispose() => GameStatics.Reset();

    [Fact]
    public void EveryButtonBindingAndAnimationEventInTheScenesAndTemplatesNamesAMethodItsTargetHas()
    {
        using var host = new HeadlessHost();
        GameScenes.Register(host.World);
        // The scene builders are called directly with the world, without starting a scene. ToList
        // runs the lazy query here, so the builders run once and the template roots can be
        // appended.
        var roots = host.World.Scenes.Names.SelectMany(name => host.World.Scenes.Find(name)!(host.World)).ToList();
        roots.AddRange(PersistentTemplates.Build());

        // One walk serves all roots, so an object reached from two of them is checked and counted
        // once.
        var walk = new ContentWalk();
        foreach (var root in roots)
        {
            walk.Visit(root);
        }

        // Bindings counts entries and clip events, broken ones included, so 21 is the lowest
        // passing number.
        Assert.True(walk.Bindings > 20, $"only {walk.Bindings} bindings found: the walk no longer reaches the buttons");
        Assert.True(walk.Broken.Count == 0, "Bound names no method answers:\n" + string.Join('\n', walk.Broken));
    }

    [Fact]
    public void EveryDelayedCallAndSequenceStartedByNameNamesAMethodOfItsReceiver()
    {
        var byName = new[] { nameof(Component.Invoke), nameof(Component.InvokeRepeating), nameof(Component.CancelInvoke), nameof(Component.IsInvoking), nameof(Component.StartSequence) };
        // The parameter test picks the overloads that take a string first. FirstOrDefault with ?.
        // lets an overload without parameters drop out instead of throwing.
        var calls = IlCalls.ByName(typeof(StaticState).Assembly, m => m.DeclaringType == typeof(Component) && byName.Contains(m.Name) && m.GetParameters().FirstOrDefault()?.ParameterType == typeof(string)).ToList();

        Assert.True(calls.Count >= 10, $"only {calls.Count} calls by name found: the reader no longer sees them");
        var broken = calls.Where(c => !Resolves(c)).Select(c => $"{c.Caller}: {c.Callee.Name}(\"{c.Name}\") on {c.Receiver?.Name ?? "a receiver the test cannot tell"}").ToList();
        Assert.True(broken.Count == 0, "Calls by name their receiver has no method for:\n" + string.Join('\n', broken));
    }

    private static bool Resolves(IlCalls.Call call)
    {
        // A receiver that could not be worked out counts as broken, so a call the reader cannot
        // follow fails the test instead of being skipped.
        if (call.Receiver == null)
        {
            return false;
        }

        // Calls by name pass no arguments, so only a method with zero parameters will do.
        // StartSequence also needs a return type that is an IEnumerator; a void method of the
        // right name is reported as broken.
        var method = MethodCache.Find(call.Receiver, call.Name, 0);
        return method != null && (call.Callee.Name != nameof(Component.StartSequence) || typeof(IEnumerator).IsAssignableFrom(method.ReturnType));
    }

    /// <summary>Walks scene objects, their children and every object or template their components point at.</summary>
    private sealed class ContentWalk
    {
        /// <summary>
        /// Compares by identity, so two distinct objects are both visited even if their type
        /// defines equality.
        /// </summary>
        private readonly HashSet<object> seen = new(ReferenceEqualityComparer.Instance);

        public int Bindings { get; private set; }

        public List<string> Broken { get; } = new();

        public void Visit(SceneObject? sceneObject)
        {
            // The object is marked before its fields and children are followed. Objects that point
            // at each other therefore end the recursion here, and null references stop here too.
            if (sceneObject == null || !seen.Add(sceneObject))
            {
                return;
            }

            foreach (var component in sceneObject.Components)
            {
                Inspect(sceneObject, component);
            }

            foreach (var child in sceneObject.Transform.Children)
            {
                Visit(child.SceneObject);
            }
        }

        private void Inspect(SceneObject owner, Component component)
        {
            // GetFields on a derived type leaves out the private fields of its bases, so the loop
            // climbs the hierarchy. DeclaredOnly keeps an inherited public or protected field from
            // being read again at each level, which would inflate Bindings.
            for (var type = component.GetType(); type != null && type != typeof(object); type = type.BaseType)
            {
                foreach (var field in type.GetFields(Fields | BindingFlags.DeclaredOnly))
                {
                    Follow(owner, component, field.Name, field.GetValue(component));
                }
            }
        }

        private void Follow(SceneObject owner, Component component, string field, object? value)
        {
            var where = $"{Path(owner)} {component.GetType().Name}.{field}";
            // A null field value matches no case and is ignored.
            switch (value)
            {
                case SceneObject o:
                    Visit(o);
                    break;
                case Component c:
                    // A component that is not attached is turned into null, which Visit ignores.
                    Visit(c.IsAttached ? c.SceneObject : null);
                    break;
                case Transform t:
                    Visit(t.SceneObject);
                    break;
                case EventList list:
                    Check(where, list.Entries, withValue: false);
                    break;
                // Clip events are looked up on the owner's components, so a controller is checked
                // only where an Animator holds it.
                case AnimatorController controller when component is Animator:
                    CheckEvents(owner, controller);
                    break;
                // The type argument is not known here, so the closed type is matched against the
                // open EventList<> and Entries is read by reflection. The match is exact: a class
                // derived from EventList<> would not take this case. Raising such a list passes a
                // value, hence withValue.
                case { } other when other.GetType().IsGenericType && other.GetType().GetGenericTypeDefinition() == typeof(EventList<>):
                    Check(where, (IReadOnlyList<EventEntry>)other.GetType().GetProperty(nameof(EventList.Entries))!.GetValue(other)!, withValue: true);
                    break;
                // A string is itself a sequence of characters, so it is ruled out. The filter
                // below lets through just the three kinds handled by the first cases, so the
                // recursion does not descend into nested collections.
                case IEnumerable items and not string:
                    foreach (var item in items)
                    {
                        if (item is SceneObject or Component or Transform)
                        {
                            Follow(owner, component, field, item);
                        }
                    }

                    break;
            }
        }

        /// <summary>An entry resolves as <see cref="EventEntry"/> calls it: one parameter for a fixed or passed value, else none.</summary>
        private void Check(string where, IReadOnlyList<EventEntry> entries, bool withValue)
        {
            foreach (var entry in entries)
            {
                Bindings++;
                if (entry.Target == null)
                {
                    Broken.Add($"{where}: {entry.Method} has no target");
                    continue;
                }

                var type = entry.Target.GetType();
                // With an argument the one-parameter method is tried first and the parameterless
                // one is the fallback. Without one, a method that exists only with a parameter is
                // reported as missing.
                var found = ((entry.HasArgument || withValue) ? MethodCache.Find(type, entry.Method, 1) : null) ?? MethodCache.Find(type, entry.Method, 0);
                if (found == null)
                {
                    Broken.Add($"{where}: {type.Name} has no method {entry.Method}");
                }
            }
        }

        /// <summary>An animation event goes to the first component of the animated object that has the method.</summary>
        private void CheckEvents(SceneObject owner, AnimatorController controller)
        {
            // OfType drops states whose clip is null or not an AnimationClip. A clip shared by two
            // states is counted for both.
            foreach (var clip in controller.States.Select(s => s.Clip).OfType<AnimationClip>())
            {
                foreach (var e in clip.Events)
                {
                    Bindings++;
                    // One component with the method is enough, with or without a parameter.
                    var answered = owner.Components.Any(c => (MethodCache.Find(c.GetType(), e.Method, 0) ?? MethodCache.Find(c.GetType(), e.Method, 1)) != null);
                    if (!answered)
                    {
                        Broken.Add($"{Path(owner)}: clip {clip.Name} fires {e.Method}, which no component there has");
                    }
                }
            }
        }

        /// <summary>
        /// Climbs to the root and joins the names on the way back, giving for example
        /// Canvas/Panel/Button.
        /// </summary>
        private static string Path(SceneObject o) => o.Transform.Parent == null ? o.Name : Path(o.Transform.Parent.SceneObject) + "/" + o.Name;
    }

    /// <summary>
    /// Reads the game's compiled methods for calls that take a method name as their first argument:
    /// the name (a string the compiler put there, from nameof or a literal) and the type of the object
    /// the call goes to.
    /// </summary>
    private static class IlCalls
    {
        /// <summary>
        /// Opcodes keyed by their numeric value. Two-byte opcodes have 0xFE as the high byte, so as
        /// a short they are negative: ceq, bytes FE 01, is stored under -511.
        /// </summary>
        private static readonly Dictionary<short, OpCode> Codes = typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(f => (OpCode)f.GetValue(null)!)
            .ToDictionary(c => c.Value);

        public sealed record Call(string Caller, MethodBase Callee, string Name, Type? Receiver);

        public static IEnumerable<Call> ByName(Assembly assembly, Func<MethodBase, bool> isTarget)
        {
            // DeclaredOnly makes a method appear only under the type that declares it, so its
            // calls are not counted again for derived types. GetTypes includes nested types, which
            // brings in the bodies of iterators and capturing lambdas.
            const BindingFlags All = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
            foreach (var type in assembly.GetTypes())
            {
                foreach (var method in type.GetMethods(All).Cast<MethodBase>().Concat(type.GetConstructors(All)))
                {
                    var body = method.GetMethodBody();
                    // Abstract and extern methods have no body to read.
                    if (body == null)
                    {
                        continue;
                    }

                    var code = Decode(method, body.GetILAsByteArray()!);
                    for (var i = 0; i < code.Count; i++)
                    {
                        // The flow test lets call and callvirt through but not ldftn, whose
                        // operand is also a method although it calls nothing.
                        if (code[i].Code.FlowControl != FlowControl.Call || code[i].Operand is not MethodBase callee || !isTarget(callee))
                        {
                            continue;
                        }

                        // Takes the nearest string loaded before the call, which relies on later
                        // arguments loading no string of their own. For Invoke("Hide", 2f) on
                        // this, the code is ldarg.0, ldstr, ldc.r4, call: i is 3, at is 1, and
                        // Receiver starts at 0. With no string found, the receiver stays null and
                        // Resolves rejects the call.
                        var at = code.FindLastIndex(i, c => c.Code == OpCodes.Ldstr);
                        var name = at >= 0 ? (string)code[at].Operand! : "(no name the compiler wrote)";
                        yield return new Call($"{type.Name}.{method.Name}", callee, name, at > 0 ? Receiver(method, body, code, at - 1) : null);
                    }
                }
            }
        }

        /// <summary>The type of the value under the name on the stack: what loaded it, past the branches of a ?. call.</summary>
        private static Type? Receiver(MethodBase method, MethodBody body, List<Instruction> code, int index)
        {
            for (var i = index; i >= 0; i--)
            {
                var c = code[i];
                // For a field used as target?.Invoke(...), dup, a conditional branch, pop and a
                // branch may lie between the field load and the name. Skipping them backwards
                // arrives at the load itself.
                if (c.Code == OpCodes.Pop || c.Code == OpCodes.Dup || c.Code == OpCodes.Nop || c.Code.FlowControl is FlowControl.Branch or FlowControl.Cond_Branch)
                {
                    continue;
                }

                // Argument 0 is this only in an instance method; in a static one it is the first
                // parameter, and the switch below yields null for it.
                if (c.Code == OpCodes.Ldarg_0 && !method.IsStatic)
                {
                    return method.DeclaringType;
                }

                // These are declared types, not run-time ones. The ldloc test is needed because
                // ldarg.s and stloc.s also carry an int operand, which would index the wrong table
                // or name a value being stored.
                return c.Operand switch
                {
                    FieldInfo f => f.FieldType,
                    MethodInfo m => m.ReturnType,
                    int local when c.Code.Name!.StartsWith("ldloc", StringComparison.Ordinal) => body.LocalVariables[local].LocalType,
                    _ => null,
                };
            }

            return null;
        }

        private sealed record Instruction(OpCode Code, object? Operand);

        private static List<Instruction> Decode(MethodBase method, byte[] il)
        {
            var module = method.Module;
            // Tokens inside generic code can refer to type parameters, so resolving them needs
            // this context. The IsGenericMethod test also keeps constructors away from
            // GetGenericArguments, which they do not support.
            var typeArguments = method.DeclaringType is { IsGenericType: true } t ? t.GetGenericArguments() : null;
            var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
            var list = new List<Instruction>();
            // The position must move by the exact operand size in each case below; one wrong size
            // would make the following bytes read as false opcodes.
            for (var at = 0; at < il.Length;)
            {
                short value = il[at++];
                if (value == 0xFE)
                {
                    value = (short)(0xFE00 | il[at++]);
                }

                var code = Codes[value];
                object? operand = null;
                switch (code.OperandType)
                {
                    case OperandType.InlineNone:
                        operand = LocalOf(code);
                        break;
                    case OperandType.ShortInlineBrTarget or OperandType.ShortInlineI:
                        at += 1;
                        break;
                    case OperandType.ShortInlineVar:
                        // Widened to int because Receiver matches on int, and a boxed byte would
                        // not match.
                        operand = (int)il[at];
                        at += 1;
                        break;
                    case OperandType.InlineVar:
                        operand = (int)BitConverter.ToUInt16(il, at);
                        at += 2;
                        break;
                    case OperandType.InlineString:
                        operand = module.ResolveString(BitConverter.ToInt32(il, at));
                        at += 4;
                        break;
                    case OperandType.InlineMethod:
                        operand = module.ResolveMethod(BitConverter.ToInt32(il, at), typeArguments, methodArguments);
                        at += 4;
                        break;
                    case OperandType.InlineField:
                        operand = module.ResolveField(BitConverter.ToInt32(il, at), typeArguments, methodArguments);
                        at += 4;
                        break;
                    case OperandType.InlineI8 or OperandType.InlineR:
                        at += 8;
                        break;
                    case OperandType.InlineSwitch:
                        // A switch holds a four-byte count followed by that many four-byte
                        // targets: three targets take 4 + 12 = 16 bytes.
                        at += 4 + 4 * BitConverter.ToInt32(il, at);
                        break;
                    default:
                        // The remaining operand kinds, such as long branches, type tokens, 32-bit
                        // integers and floats, take four bytes, and Receiver has no use for their
                        // values.
                        at += 4;
                        break;
                }

                list.Add(new Instruction(code, operand));
            }

            return list;
        }

        /// <summary>The local a short form such as ldloc.2 reads.</summary>
        private static int? LocalOf(OpCode code) =>
            code.Name!.StartsWith("ldloc.", StringComparison.Ordinal) && int.TryParse(code.Name.AsSpan(6), out var n) ? n : null;
    }
}
