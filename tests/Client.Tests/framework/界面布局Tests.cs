using Client.Framework;
using Client.Framework.Kit;
using Engine;
using Engine.UI;

namespace Client.Tests.Framework;

public class 界面布局Tests : 框架测试场景
{
    public static IEnumerable<object[]> 全部布局()
    {
        测试界面.登记全部();
        return 界面布局注册表.全部.Select(x => new object[] { x.资源路径 });
    }

    /// <summary>Every registered layout builds and its controller finds every control it asks for.</summary>
    [Theory]
    [MemberData(nameof(全部布局))]
    public void Every_layout_builds_and_binds_its_controller(string 资源路径)
    {
        var 项 = 界面布局注册表.全部.Single(x => x.资源路径 == 资源路径);
        using var log = new LogCapture();

        var root = 界面布局注册表.构建模板(项);
        界面布局注册表.绑定(root);

        Assert.Empty(log.Errors);
        Assert.Contains(root.Components, 项.控制器.IsInstanceOfType);
        Assert.NotNull(Resources.Load(资源路径));
    }

    private sealed class 要确定按钮C : UI基类
    {
        public Button? 确定;

        protected override void 界面创建() => 确定 = 取按钮("确定按钮");

        public override void 初始化(int ID)
        {
        }

        public override void 数据填充()
        {
        }
    }

    [Fact]
    public void A_control_the_controller_needs_but_the_layout_lacks_is_reported_with_the_names_that_exist()
    {
        界面布局注册表.登记("测试/缺控件", () => 面板布局.构建("缺控件", "缺", new System.Numerics.Vector2(300, 300)), typeof(要确定按钮C));
        var 项 = 界面布局注册表.全部.Single(x => x.资源路径 == "测试/缺控件");
        using var log = new LogCapture();

        界面布局注册表.绑定(界面布局注册表.构建模板(项));

        var error = Assert.Single(log.Errors);
        Assert.Contains("确定按钮", error);
        Assert.Contains("关闭按钮", error);
    }

    [Fact]
    public void Kit_pieces_carry_the_names_screens_and_rows_look_up()
    {
        var 行 = 列表行布局.构建("行", 600, ["名字", "等级"], "领取按钮", "领取");
        var 格 = 奖励格布局.构建("格");
        var 按钮 = 模块按钮布局.构建("传书", new GameObject("父"), "传书", 有红点: true);

        Assert.All(new[] { "名字", "等级", "领取按钮" }, n => 行.Get(n));
        Assert.All(new[] { "品质框", "图标", "数量", "名字" }, n => 格.Get(n));
        Assert.Equal(("锁", "红点", UI基类.Tag大功能按钮), (按钮.GameObject.GetChild(1).Name, 按钮.GameObject.GetChild(2).Name, 按钮.GameObject.Tag));
    }
}
