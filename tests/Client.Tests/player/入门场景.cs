using Client.Framework;
using Client.Net;
using Client.Story;
using Client.Tests.Login;
using Engine;
using StandIn;

namespace Client.Tests.Player;

/// <summary>
/// A player entered against the stand-in over loopback: the account registered, saved and entered through the
/// login screen, ready for the first screens of a new sect.
/// </summary>
internal sealed class 入门场景 : IDisposable
{
    public const string 手机号 = "13912345600";
    public const string 口令 = "起名口令1";

    private readonly I设置存储 _原设置 = 设置存储.当前;

    public 入门场景(string 手机 = 手机号, Action? 启动前 = null, bool 过剧情 = true)
    {
        // The settings go to the device save file, as in the game.
        设置存储.当前 = new 存档设置存储();
        场景 = new 登录测试场景(() =>
        {
            var a = 存档控制器.Instance.当前账号;
            (a.账号, a.密码, a.区服) = (手机, 口令, 1);
            启动前?.Invoke();
        });
        场景.账号服务.Register(long.Parse(手机), 口令);
        场景.Host.Click("进入江湖按钮");
        账号ID = long.Parse(手机 + "001");
        if (场景.账号服务.SessionToken(账号ID) is null)
        {
            throw new InvalidOperationException("the account did not enter");
        }

        if (过剧情)
        {
            跳过开场剧情();
        }
    }

    /// <summary>A new sect's opening story, skipped as a player skips it: the gender, page one, then "跳过".</summary>
    public void 跳过开场剧情()
    {
        Host.Step();
        if (开场剧情.instance is not { } 剧情)
        {
            return;
        }

        Host.RunUntil(() => 显示着("男按钮"), 600, "the story's gender buttons");
        Host.Click("男按钮");
        Host.RunUntil(() => 显示着("Btn继续"), 900, "the story's first continue");
        Host.Click("Btn继续");
        Host.Click("跳过按钮");
        Host.RunUntil(() => 显示着("捏脸"), 600, "face creation after the story");
        Host.Step(70);
    }

    public 登录测试场景 场景 { get; }

    public long 账号ID { get; }

    public EngineHost Host => 场景.Host;

    public UIManager 管理器 => 场景.管理器;

    public string 最后提示 => 场景.提示.Count > 0 ? 场景.提示[^1] : string.Empty;

    public bool 显示着(string 名字) => 场景.显示着(名字);

    /// <summary>Opens a screen by its module name and lets it settle.</summary>
    public void 打开(string 名字)
    {
        管理器.OpenUI(名字);
        Host.Step(2);
    }

    /// <summary>Runs SQL against the stand-in's database (test set-up only).</summary>
    public void 执行(string sql, params (string, object?)[] 参数) =>
        场景.Server.Database!.InTransaction((c, t) =>
        {
            using var cmd = StandInDatabase.Command(c, t, sql, 参数);
            return cmd.ExecuteNonQuery();
        });

    public object? 查询(string sql, params (string, object?)[] 参数) =>
        场景.Server.Database!.InTransaction((c, t) =>
        {
            using var cmd = StandInDatabase.Command(c, t, sql, 参数);
            return cmd.ExecuteScalar();
        });

    public void Dispose()
    {
        场景.Dispose();
        设置存储.当前 = _原设置;
    }
}
