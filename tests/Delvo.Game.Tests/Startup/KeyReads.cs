using System.Reflection;
using System.Reflection.Emit;
using Delvo.Game.Services;

namespace Delvo.Game.Tests.Startup;

/// <summary>
/// The parameter and word keys that compiled code reads, found in its instructions: every call
/// that hands a key to <see cref="ParameterService"/> or <see cref="WordService"/>, directly or
/// through a helper that passes its own argument on. A key that is not a literal (built at run
/// time, or chosen by a branch) is listed as unresolved, so that no read escapes the check.
/// </summary>
public sealed class KeyReads
{
    public HashSet<string> Parameters { get; } = new(StringComparer.Ordinal);

    public HashSet<string> Words { get; } = new(StringComparer.Ordinal);

    /// <summary>The methods (type and name) whose key the scan could not follow to a literal.</summary>
    public List<string> Unresolved { get; } = [];

    private enum Service { Parameter, Word }

    private const BindingFlags All = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    private static readonly OpCode[] OneByte = new OpCode[256], TwoByte = new OpCode[256];

    static KeyReads()
    {
        foreach (var field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            var op = (OpCode)field.GetValue(null)!;
            if (op.Size == 1) OneByte[(ushort)op.Value] = op;
            else TwoByte[(ushort)op.Value & 0xFF] = op;
        }
    }

    public static KeyReads Scan(params Assembly[] assemblies)
    {
        // A reader is a method and the position of its key among its parameters.
        var readers = new Dictionary<(Guid, int, int), Service>
        {
            [Id(typeof(ParameterService).GetMethod(nameof(ParameterService.GetParam))!, 0)] = Service.Parameter,
            [Id(typeof(WordService).GetMethod(nameof(WordService.GetWord))!, 0)] = Service.Word,
        };
        var methods = assemblies.SelectMany(a => a.GetTypes()).SelectMany(t => t.GetMethods(All).Cast<MethodBase>().Concat(t.GetConstructors(All))).ToList();
        KeyReads result;
        int known;
        // Helpers that pass their argument on become readers too; go round until none is new.
        do
        {
            known = readers.Count;
            result = new KeyReads();
            foreach (var method in methods) result.Read(method, readers);
        }
        while (readers.Count != known);
        return result;
    }

    private static (Guid, int, int) Id(MethodBase method, int key) => (method.Module.ModuleVersionId, method.MetadataToken, key);

    private void Read(MethodBase method, Dictionary<(Guid, int, int), Service> readers)
    {
        if (method.GetMethodBody()?.GetILAsByteArray() is not { } il) return;
        var code = Decode(il, out var targets);
        for (var i = 0; i < code.Count; i++)
        {
            if (code[i].Op.OperandType != OperandType.InlineMethod || Resolve(method, code[i].Operand) is not { } callee) continue;
            var parameters = callee.GetParameters();
            var self = callee.IsStatic || code[i].Op == OpCodes.Newobj ? 0 : 1;
            for (var k = 0; k < parameters.Length; k++)
            {
                if (!readers.TryGetValue(Id(callee, k), out var service)) continue;
                var producer = Producer(code, targets, i, parameters.Length + self - 1 - (k + self), method);
                if (producer is { Op.OperandType: OperandType.InlineString } ldstr)
                {
                    (service == Service.Parameter ? Parameters : Words).Add(method.Module.ResolveString(ldstr.Operand));
                }
                else if (producer is { } p && ArgumentIndex(p) is int arg && arg - (method.IsStatic ? 0 : 1) is var index && index >= 0)
                {
                    readers.TryAdd(Id(method, index), service);
                }
                else Unresolved.Add($"{method.DeclaringType?.FullName}.{method.Name}");
            }
        }
    }

    // Walks back from a call to the instruction that pushed the value lying `depth` below the top.
    private static Instruction? Producer(List<Instruction> code, HashSet<int> targets, int call, int depth, MethodBase method)
    {
        for (var j = call - 1; j >= 0; j--)
        {
            // Values that arrive from a jump cannot be followed by reading backwards.
            if (targets.Contains(code[j + 1].Offset)) return null;
            if (Effect(code[j], method) is not var (pop, push)) return null;
            if (code[j].Op == OpCodes.Dup && depth < 2) { depth = 0; continue; }
            if (depth < push) return push == 1 ? code[j] : null;
            depth += pop - push;
        }
        return null;
    }

    private static int? ArgumentIndex(Instruction i)
    {
        if (i.Op == OpCodes.Ldarg_0) return 0;
        if (i.Op == OpCodes.Ldarg_1) return 1;
        if (i.Op == OpCodes.Ldarg_2) return 2;
        if (i.Op == OpCodes.Ldarg_3) return 3;
        if (i.Op == OpCodes.Ldarg_S || i.Op == OpCodes.Ldarg) return i.Operand;
        return null;
    }

    // How many values an instruction takes from the stack and leaves; null for one that ends the walk.
    private static (int Pop, int Push)? Effect(Instruction i, MethodBase method)
    {
        if (i.Op.FlowControl is FlowControl.Branch or FlowControl.Cond_Branch or FlowControl.Return or FlowControl.Throw) return null;
        if (i.Op.StackBehaviourPop == StackBehaviour.Varpop || i.Op.StackBehaviourPush == StackBehaviour.Varpush)
        {
            if (i.Op.OperandType != OperandType.InlineMethod || Resolve(method, i.Operand) is not { } callee) return null;
            var args = callee.GetParameters().Length;
            if (i.Op == OpCodes.Newobj) return (args, 1);
            var returns = callee is MethodInfo info && info.ReturnType != typeof(void) ? 1 : 0;
            return (args + (callee.IsStatic ? 0 : 1), returns);
        }
        return (Count(i.Op.StackBehaviourPop.ToString()), Count(i.Op.StackBehaviourPush.ToString()));
    }

    // "Popi_popi" takes two, "Pop0" none, "Push1_push1" leaves two.
    private static int Count(string behaviour) => behaviour.EndsWith('0') ? 0 : behaviour.Split('_').Length;

    private static MethodBase? Resolve(MethodBase method, int token)
    {
        try
        {
            var typeArgs = method.DeclaringType is { IsGenericType: true } t ? t.GetGenericArguments() : null;
            var methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
            return method.Module.ResolveMethod(token, typeArgs, methodArgs);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    private readonly record struct Instruction(int Offset, OpCode Op, int Operand);

    private static List<Instruction> Decode(byte[] il, out HashSet<int> targets)
    {
        var code = new List<Instruction>();
        targets = [];
        var at = 0;
        while (at < il.Length)
        {
            var start = at;
            var op = il[at] == 0xFE ? TwoByte[il[++at]] : OneByte[il[at]];
            at++;
            var operand = 0;
            switch (op.OperandType)
            {
                case OperandType.InlineNone: break;
                case OperandType.ShortInlineBrTarget:
                    operand = (sbyte)il[at++];
                    targets.Add(at + operand);
                    break;
                case OperandType.ShortInlineI or OperandType.ShortInlineVar: operand = il[at++]; break;
                case OperandType.InlineVar: operand = BitConverter.ToUInt16(il, at); at += 2; break;
                case OperandType.InlineBrTarget:
                    operand = BitConverter.ToInt32(il, at);
                    at += 4;
                    targets.Add(at + operand);
                    break;
                case OperandType.InlineI8 or OperandType.InlineR: at += 8; break;
                case OperandType.InlineSwitch:
                    var n = BitConverter.ToInt32(il, at);
                    at += 4;
                    var end = at + 4 * n;
                    for (var c = 0; c < n; c++) targets.Add(end + BitConverter.ToInt32(il, at + 4 * c));
                    at = end;
                    break;
                default: operand = BitConverter.ToInt32(il, at); at += 4; break;
            }
            code.Add(new Instruction(start, op, operand));
        }
        return code;
    }
}
