using Client.Framework;

namespace Client.Tests.Login;

/// <summary>The screenshot tour's steps, walked in one scene as the CI tour walks them, without a window.</summary>
[并行安全]
public class 截图巡览Tests
{
    [Fact]
    public void Every_registered_step_opens_its_screen_and_shows_the_object_it_checks_for_ink()
    {
        using var s = new 登录测试场景();
        var 步骤 = 截图巡览.收集();

        Assert.Contains(步骤, x => x.名字 == "login");
        Assert.Contains(步骤, x => x.名字 == "login-dialog");
        foreach (var 一步 in 步骤)
        {
            Assert.True(一步.打开(s.Host.Scene), $"tour step {一步.名字} could not open its screen");
            s.Host.Step(一步.等待帧);
            if (一步.墨迹物体 is { } 路径)
            {
                Assert.True(s.Host.Find(路径) is { ActiveInHierarchy: true }, $"tour step {一步.名字}: {路径} is not shown");
            }
        }
    }
}
