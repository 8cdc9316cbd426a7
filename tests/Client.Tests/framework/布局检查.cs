using System.Reflection;
using System.Reflection.Emit;
using Client.Framework;
using Engine;
using Engine.UI;

namespace Client.Tests.Framework;

/// <summary>What the layout check reads from a controller and a placed screen.</summary>
internal static class 布局检查
{
    private static readonly Dictionary<short, OpCode> 操作码 = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    /// <summary>The instructions of <paramref name="il"/>: each op code with its operand's token (0 when it has none
    /// of four bytes).</summary>
    public static IEnumerable<(OpCode 操作, int 记号)> 指令(byte[] il)
    {
        var i = 0;
        while (i < il.Length)
        {
            short value = il[i++];
            if (value == 0xFE)
            {
                value = (short)(0xFE00 | il[i++]);
            }

            var op = 操作码[value];
            var 操作数 = i;
            i += op.OperandType switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + (4 * BitConverter.ToInt32(il, i)),
                _ => 4,
            };
            var 有记号 = op.OperandType is OperandType.InlineMethod or OperandType.InlineString or OperandType.InlineTok
                or OperandType.InlineType or OperandType.InlineField;
            yield return (op, 有记号 ? BitConverter.ToInt32(il, 操作数) : 0);
        }
    }

    /// <summary>
    /// The button names the controller's own <c>点击按钮</c> compares the clicked name with: every string constant
    /// that the method's code compares for equality (a <c>==</c> or a <c>switch</c> on the name), and every name of
    /// the controller's own button table.
    /// </summary>
    public static IReadOnlySet<string> 处理的按钮(Type 控制器)
    {
        var 名字 = new HashSet<string>(表中的按钮(控制器), StringComparer.Ordinal);
        var m = 控制器.GetMethod("点击按钮", BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly, [typeof(Button)]);
        var il = m?.GetMethodBody()?.GetILAsByteArray();
        if (m == null || il == null)
        {
            return 名字;
        }

        var module = m.Module;
        string? 上一个字符串 = null;
        foreach (var (op, 记号) in 指令(il))
        {
            if (op == OpCodes.Ldstr)
            {
                上一个字符串 = module.ResolveString(记号);
                continue;
            }

            if (上一个字符串 != null && (op == OpCodes.Call || op == OpCodes.Callvirt)
                && module.ResolveMethod(记号) is { DeclaringType: var t, Name: "op_Equality" or "Equals" }
                && t == typeof(string))
            {
                名字.Add(上一个字符串);
            }

            上一个字符串 = null;
        }

        return 名字;
    }

    /// <summary>The names of the controller's button table (<see cref="按钮表"/>), made on an instance that is not
    /// itself made (the table only binds its actions, it runs none).</summary>
    public static IEnumerable<string> 表中的按钮(Type 控制器)
    {
        var 建 = 控制器.GetMethod("建按钮表", BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
        if (建 == null || 控制器.IsAbstract)
        {
            return [];
        }

        var 屏 = System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(控制器);
        return ((按钮表?)建.Invoke(屏, null))?.名字 ?? [];
    }

    /// <summary>Whether <paramref name="hit"/> is <paramref name="按钮"/> or lies inside it.</summary>
    public static bool 属于(GameObject hit, GameObject 按钮)
    {
        for (var o = hit; o != null; o = o.Parent)
        {
            if (o == 按钮)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The shown buttons of a placed screen, outside subtrees tagged "UI不检查".</summary>
    public static IEnumerable<Button> 显示的按钮(GameObject root) =>
        root.SelfAndDescendants()
            .Where(o => o.ActiveInHierarchy && !在不检查子树(o, root))
            .Select(o => o.GetComponent<Button>())
            .OfType<Button>();

    private static bool 在不检查子树(GameObject o, GameObject root)
    {
        for (var p = o; p != null && p != root.Parent; p = p.Parent)
        {
            if (p.Tag == UI基类.Tag不检查)
            {
                return true;
            }
        }

        return false;
    }
}
