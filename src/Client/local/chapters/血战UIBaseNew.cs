using Client.Local.Disciples;
using Client.Local.Lineup;

namespace Client.Local.Chapters;

/// <summary>
/// The local tower screen: the start page, the fight page with its three squads, and the stage-won, run-lost and
/// run-cleared panels. A run in progress outlives the screen; reopening shows it with newly drawn squads.
/// </summary>
public sealed class 血战UIBaseNew : UIBase
{
    public Text? T今日血战次数, T当前关卡, T血战得星, T通关显示, T失败显示, T得星, T胜利关卡提示, T今日最好成绩;
    public GameObject? 血战页obj, 血战战斗页obj, 通关obj, 失败obj, 关卡胜利obj;
    public Button[] BTN战斗 = [];
    public GameObject[] 敌人Grid = [];
    public int 当前关卡得星;

    protected override void 绑定UI可操控元素(GameObject c) => 收录可操控元素(c);

    protected override void 界面创建()
    {
        T今日血战次数 = 取文字("T今日血战次数");
        T当前关卡 = 取文字("T当前关卡");
        T血战得星 = 取文字("T血战得星");
        T通关显示 = 取文字("T通关显示");
        T失败显示 = 取文字("T失败显示");
        T得星 = 取文字("T得星");
        T胜利关卡提示 = 取文字("T胜利关卡提示");
        T今日最好成绩 = 取文字("T今日最好成绩");
        血战页obj = 取物("血战页obj");
        血战战斗页obj = 取物("血战战斗页obj");
        通关obj = 取物("通关obj");
        失败obj = 取物("失败obj");
        关卡胜利obj = 取物("关卡胜利obj");
        BTN战斗 = Enumerable.Range(0, 3).Select(k => 取按钮("BTN战斗" + 江湖UI布局.数(k))).ToArray();
        敌人Grid = Enumerable.Range(0, 3).Select(k => GameObject.FindDeep("敌人Grid" + 江湖UI布局.数(k))!).ToArray();
    }

    private GameObject 取物(string 名) => GameObject.FindDeep(名) ?? throw new KeyNotFoundException(名);

    /// <summary>Opening: the day reset, then the fight page when a run is in progress, else the start page.</summary>
    public override void 初始化()
    {
        血战管理器.instance.判断是否重置当日血战数据();
        var 战斗中 = 血战管理器.instance.判断当前是否打开战斗页();
        血战战斗页obj!.SetActive(战斗中);
        血战页obj!.SetActive(!战斗中);
        通关obj!.SetActive(false);
        失败obj!.SetActive(false);
        关卡胜利obj!.SetActive(false);
        if (战斗中)
        {
            刷新当前关卡显示();
        }

        刷新显示();
        绑定战斗按钮();
    }

    public override void 点击按钮(Button btn)
    {
        switch (btn.GameObject.Name)
        {
            case "BTN_血战":
                血战();
                break;
            case "BTN_通关按钮":
                关闭通关obj();
                break;
            case "BTN_失败按钮":
                关闭失败obj();
                break;
            case "BTN_关闭胜利obj":
                关闭胜利obj();
                break;
        }

        base.点击按钮(btn);
    }

    public void 血战()
    {
        if (!血战管理器.instance.判断是否可以血战())
        {
            提示("今日挑战次数已达上限");
            return;
        }

        血战管理器.instance.血战();
        血战战斗页obj!.SetActive(true);
        血战页obj!.SetActive(false);
        通关obj!.SetActive(false);
        失败obj!.SetActive(false);
        刷新当前关卡显示();
        刷新显示();
    }

    /// <summary>A fight: refused with an empty lineup; the day's first run falls at stage 20; otherwise won.</summary>
    public void 血战战斗(int index)
    {
        if (!阵容Model.instance.is阵容是否有弟子())
        {
            提示("阵容没有弟子,请选择弟子上阵");
            return;
        }

        if (血战管理器.instance.当前关卡 == 20 && 血战管理器.instance.今日血战次数 == 0)
        {
            血战失败();
        }
        else
        {
            血战胜利(index);
        }
    }

    public void 血战胜利(int index)
    {
        var s = Math.Abs(index - 3);
        当前关卡得星 = s;
        血战管理器.instance.血战胜利(s);
        关卡胜利obj!.SetActive(true);
        T得星!.Value = "最终得星:" + 江湖UI布局.数(s);
        T胜利关卡提示!.Value = 血战管理器.instance.返回今日血战需要过关卡数();
    }

    public void 血战失败()
    {
        血战管理器.instance.血战失败();
        失败obj!.SetActive(true);
        T失败显示!.Value = 血战管理器.instance.返回血战失败显示();
        刷新显示();
    }

    public void 刷新当前关卡显示()
    {
        刷新关卡(0, 血战管理器.instance.Get三星弟子());
        刷新关卡(1, 血战管理器.instance.Get二星弟子());
        刷新关卡(2, 血战管理器.instance.Get一星弟子());
    }

    /// <summary>Slot i shows the i-th disciple of the squad (an undefined one with an empty name); the rest are hidden.</summary>
    public void 刷新关卡(int index, 血战弟子库 data)
    {
        var ids = data.弟子id ?? [];
        var 格 = 敌人Grid[index];
        for (var i = 0; i < 格.Children.Count; i++)
        {
            var 位 = 格.Children[i];
            位.SetActive(i < ids.Length);
            if (i < ids.Length)
            {
                var 定义 = 弟子Model.instance.get弟子Data(ids[i]);
                位.Get<Text>("名").Value = 定义.名字 ?? string.Empty;
                位.Get<Image>("框").Sprite = SpriteLibrary.QualityFrame(定义.id == -1 ? -1 : 定义.品质);
                位.Get<Image>("框/像").Sprite = 头像.弟子(ids[i], 110);
            }
        }
    }

    public void 刷新显示()
    {
        T今日血战次数!.Value = 血战管理器.instance.返回今日血战次数显示();
        T当前关卡!.Value = 血战管理器.instance.返回今日血战关卡显示();
        T血战得星!.Value = 血战管理器.instance.返回今日血战得星显示();
        T今日最好成绩!.Value = 血战管理器.instance.返回今日最好成绩显示();
    }

    public void 绑定战斗按钮()
    {
        for (var k = 0; k < BTN战斗.Length; k++)
        {
            var index = k;
            BTN战斗[k].OnClick.RemoveAllListeners();
            BTN战斗[k].OnClick.AddListener(() => 血战战斗(index));
        }
    }

    public void 关闭通关obj() => 回到起始页();

    public void 关闭失败obj() => 回到起始页();

    private void 回到起始页()
    {
        血战战斗页obj!.SetActive(false);
        血战页obj!.SetActive(true);
        通关obj!.SetActive(false);
        失败obj!.SetActive(false);
        关卡胜利obj!.SetActive(false);
        刷新显示();
    }

    /// <summary>Closing the stage-won panel: the fifth-stage reward, then the end of a cleared run, then new squads.</summary>
    public void 关闭胜利obj()
    {
        if (血战管理器.instance.判断是否给奖励())
        {
            血战管理器.instance.计算奖励元宝数给奖励();
        }

        if (血战管理器.instance.判断是否闯关成功())
        {
            通关obj!.SetActive(true);
            T通关显示!.Value = 血战管理器.instance.返回通关成功显示();
        }

        关卡胜利obj!.SetActive(false);
        刷新当前关卡显示();
        刷新显示();
        NotificationCenter.DefaultCenter.PostNotification(this, "首页刷新");
    }
}
