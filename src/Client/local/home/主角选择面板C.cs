using Client.Local.Disciples;
using Client.Local.Save;
using Client.Local.Shop;
using Client.Player;
using Rules.Arts;

namespace Client.Local.Home;

/// <summary>
/// The leader creation panel of a new local game: gender, a preferred art (the fifth button picks one of the four
/// at random), the leader's name, then the sect's name; both names follow the sect-name rules. The sect name and
/// the creation time go to the resource store, the leader to the local save.
/// </summary>
public sealed class 主角选择面板C : 场景屏<主角选择面板C>
{
    /// <summary>Characters a name field takes.</summary>
    public const int 名字字数上限 = 8;

    public Button[] btn选择男女 = [];
    public Button[] btn擅长选择 = [];
    public InputField? inputField_主角名;
    public InputField? inputField_门派名;
    public GameObject? 创建门派obj;
    public string 主角名字 = string.Empty;

    /// <summary>The arts offered as the preferred art.</summary>
    public List<int> 擅长武功id = [1, 2, 3, 4];

    public int 当前武功id = -1;
    public int 当前男女 = -1;
    public string 门派名字 = string.Empty;

    protected override void 界面创建()
    {
        instance = this;
        btn选择男女 = [取按钮("btn选择男女0"), 取按钮("btn选择男女1")];
        btn擅长选择 = [.. Enumerable.Range(0, 主角选择面板布局.擅长按钮数).Select(i => 取按钮("btn擅长选择" + i))];
        inputField_主角名 = 取输入框("inputField_主角名");
        inputField_门派名 = 取输入框("inputField_门派名");
        inputField_主角名.OnValidateInput = 门派起名C.中文验证方法;
        inputField_门派名.OnValidateInput = 门派起名C.中文验证方法;
        创建门派obj = 取面板("创建门派obj");
        for (var i = 0; i < 擅长武功id.Count && i < btn擅长选择.Length - 1; i++)
        {
            btn擅长选择[i].GameObject.GetChild(0).GetComponent<Text>()!.Value = 武功Config.查看元数据(擅长武功id[i])?.武功名字 ?? string.Empty;
        }
    }

    public override void 初始化(int ID)
    {
    }

    /// <summary>Every showing starts the choices again.</summary>
    public override void 数据填充()
    {
        当前男女 = -1;
        当前武功id = -1;
        主角名字 = string.Empty;
        门派名字 = string.Empty;
        UIManager.instance?.关闭所有按钮显示(btn选择男女, 1);
        UIManager.instance?.关闭所有按钮显示(btn擅长选择, 1);
    }

    public override void 点击按钮(Button btn)
    {
        base.点击按钮(btn);
        var 名字 = btn.GameObject.Name;
        var i = Array.IndexOf(btn选择男女, btn);
        if (i >= 0)
        {
            当前男女 = i;
            UIManager.instance?.点击关闭某个按钮(btn选择男女, i, 1);
            return;
        }

        i = Array.IndexOf(btn擅长选择, btn);
        if (i >= 0)
        {
            点击选择擅长技能(i);
            return;
        }

        switch (名字)
        {
            case "点击确定创建主角":
                点击确定创建主角();
                break;
            case "门派名点击确定":
                门派名点击确定();
                break;
        }
    }

    /// <summary>Button i picks art i; the last button picks any of the offered arts at random.</summary>
    public void 点击选择擅长技能(int i)
    {
        var k = i == btn擅长选择.Length - 1 ? 普通随机.范围(0, 擅长武功id.Count) : i;
        当前武功id = 擅长武功id[k];
        UIManager.instance?.点击关闭某个按钮(btn擅长选择, i, 1);
    }

    public void 点击确定创建主角()
    {
        主角名字 = 名字规则.整理(inputField_主角名?.Text);
        var 提示 = 当前男女 == -1 ? "请选择性别"
            : 当前武功id == -1 ? "请选择擅长武功"
            : 名字问题(主角名字, "主角名字");
        if (提示 != null)
        {
            UIManager.instance?.弹窗提示(提示, false);
            return;
        }

        弟子Model.创建主角(当前男女, 当前武功id, 主角名字);
        本地存档.主角 = new 主角记录 { 性别 = 当前男女, 武功id = 当前武功id, 名字 = 主角名字 };
        创建门派obj?.SetActive(true);
        门派名字 = string.Empty;
    }

    /// <summary>What is wrong with <paramref name="名"/> as the <paramref name="称"/> (the field's own word), or null.</summary>
    private static string? 名字问题(string 名, string 称) => 名字规则.检查(名) switch
    {
        名字规则.结果.空 => "请输入" + 称,
        名字规则.结果.非汉字 => 称 + "只能使用汉字",
        名字规则.结果.过长 => 称 + "过长",
        _ => null,
    };

    /// <summary>The gift pack a new sect starts with (the legacy item 新手礼包).</summary>
    public const int 新手礼包id = 1060006;

    public void 门派名点击确定()
    {
        门派名字 = 名字规则.整理(inputField_门派名?.Text);
        var 提示 = 名字问题(门派名字, "门派名");
        if (提示 != null)
        {
            UIManager.instance?.弹窗提示(提示, false);
            return;
        }

        资源.门派名字 = 门派名字;
        资源.存储建号时间();

        // The newcomer's pack, which opens into the first level pack, and so on up the levels.
        本地道具库存.instance.加(新手礼包id, 1);
        Log.Debug("资源.门派名字  == " + 门派名字);
        本地存档.标记改动();
        GameObject.SetActive(false);
        NotificationCenter.DefaultCenter.PostNotification(this, 首页C.刷新事件);
    }
}
