/*
 * Reflects over the test assembly and fails, listing the offenders, when a class with test methods
 * carries neither the parallel-safe mark nor a collection.
 */
using System.Reflection;

namespace Client.Tests.Framework;

[并行安全]
public class 测试分组Tests
{
    [Fact]
    public void Every_test_class_is_either_marked_parallel_safe_or_joins_the_shared_state_collection()
    {
        // Theories count too, since TheoryAttribute derives from FactAttribute; GetMethods sees
        // only public methods, inherited ones included, so a concrete class whose facts all sit in
        // its base is still checked.
        var 未分组 = typeof(测试分组Tests).Assembly.GetTypes()
            .Where(t => t.IsClass && !t.IsAbstract && !t.IsNested)
            .Where(t => t.GetMethods().Any(m => m.GetCustomAttributes<FactAttribute>(true).Any()))
            .Where(t => t.GetCustomAttribute<并行安全Attribute>() == null && t.GetCustomAttribute<CollectionAttribute>() == null)
            .Select(t => t.FullName)
            .ToList();

        Assert.True(未分组.Count == 0,
            "test classes with neither [并行安全] nor [Collection(客户端状态集合.名字)]:\n" + string.Join("\n", 未分组));
    }
}
