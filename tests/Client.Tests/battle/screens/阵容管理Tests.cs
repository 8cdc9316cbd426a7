using Client.Battle;
using Client.Battle.Screens;
using Client.Disciples;
using Client.Equipment;
using Client.Player;
using Client.Tests.Disciples;

namespace Client.Tests.Battle.Screens;

/// <summary>The lineup screen against the stand-in over loopback: places under the unlock levels and the prefix
/// rule, picking, swapping and opening a support place with the 七星令.</summary>
[Collection(客户端状态集合.名字)]
public sealed class 阵容管理Tests : IDisposable
{
    private readonly 弟子界面测试场景 _s = new();

    public void Dispose()
    {
        阵容数据.重置();
        _s.Dispose();
    }

    private 阵容管理C 打开()
    {
        Assert.True(阵容数据.向服务器读取阵容信息());
        Assert.True(阵容数据.向服务器读取阳七星信息());
        _s.管理器.OpenUI("阵容");
        _s.Host.Step(3);
        return 阵容管理C.instance ?? throw new InvalidOperationException("no lineup screen");
    }

    private void 点(string 路径)
    {
        _s.Host.Click("阵容/" + 路径);
        _s.Host.Step();
    }

    private void 清空阵容()
    {
        _s.执行("UPDATE lineup_places SET disciple_id = 0;");
    }

    [Fact]
    public void Places_open_by_level_fill_in_order_and_swap()
    {
        清空阵容();
        资源管理器.等级 = 3;
        var 屏 = 打开();
        Assert.Equal("5级解锁", _s.字("阵容/上阵按钮3/T上阵名字3"));
        Assert.Equal("点击上阵", _s.字("阵容/上阵按钮2/T上阵名字2"));

        点("上阵按钮3");
        Assert.Contains("阵容位未解锁", _s.提示);
        点("上阵按钮1");
        Assert.Contains("宗主,上一个出战位置必须有弟子", _s.提示);

        var 甲 = 新弟子数据C.instance.甲弟子列表;
        Assert.True(甲.Count >= 2, "the new sect holds two grade-甲 disciples");
        点("上阵按钮0");
        Assert.True(_s.显示着("阵容/弟子选择"));
        _s.Host.Click("阵容/弟子选择/框/弟子列表/视口/内容/行0/上阵");
        _s.Host.Step();
        Assert.False(_s.显示着("阵容/弟子选择"));
        Assert.Equal(甲[0].唯一ID, 阵容数据.阵容ID数组[0]);
        Assert.True(_s.显示着("阵容/换人按钮0"));

        点("上阵按钮1");
        _s.Host.Click("阵容/弟子选择/框/弟子列表/视口/内容/行0/上阵");
        Assert.Contains("该角色已在阵上", _s.提示);
        _s.Host.Click("阵容/弟子选择/框/弟子列表/视口/内容/行1/上阵");
        _s.Host.Step();
        Assert.Equal(甲[1].唯一ID, 阵容数据.阵容ID数组[1]);

        点("布阵按钮");
        Assert.True(屏.变阵状态);
        点("选择换位按钮0");
        Assert.Equal(0, 屏.换位序号1);
        点("选择换位按钮0");
        Assert.Equal(-1, 屏.换位序号1);
        点("选择换位按钮0");
        屏.确认换位弟子(0);
        Assert.Contains("换位错误", _s.提示);
        点("布阵换位按钮1");
        Assert.Equal((甲[1].唯一ID, 甲[0].唯一ID), (阵容数据.阵容ID数组[0], 阵容数据.阵容ID数组[1]));
        Assert.True(阵容数据.向服务器读取阵容信息());
        Assert.Equal((甲[1].唯一ID, 甲[0].唯一ID), (阵容数据.阵容ID数组[0], 阵容数据.阵容ID数组[1]));
    }

    [Fact]
    public void A_support_place_opens_for_one_七星令_and_the_next_needs_another()
    {
        打开();
        点("页签栏/阳七星tab");
        Assert.True(_s.显示着("阵容/阳七星面板"));
        Assert.Equal(1, 背包config.根据ID获取背包道具数量(阵容数据.七星令ID));
        Assert.Equal(阵容数据.无, 阵容数据.阳七星ID数组[0]);
        Assert.True(阵容数据.阳七星ID数组[1] < 1);

        点("阳七星面板/阳上阵按钮1");
        Assert.True(_s.显示着("阵容/阳七星解锁面板"));
        点("阳七星解锁面板/框/确认解锁按钮");
        Assert.False(_s.显示着("阵容/阳七星解锁面板"));
        Assert.Equal(0, 背包config.根据ID获取背包道具数量(阵容数据.七星令ID));
        Assert.Equal(阵容数据.无, 阵容数据.阳七星ID数组[1]);
        Assert.False(_s.显示着("阵容/阳七星面板/阳上阵按钮1/阳七星锁1"));

        点("阳七星面板/阳上阵按钮1");
        Assert.Contains("宗主,上一个位置必须有弟子", _s.提示);
        点("阳七星面板/阳上阵按钮2");
        点("阳七星解锁面板/框/确认解锁按钮");
        Assert.Contains("七星令不足, 快去参拜吧", _s.提示);
        Assert.True(阵容数据.阳七星ID数组[2] < 1);
    }
}
