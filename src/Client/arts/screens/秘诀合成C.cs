using System.Globalization;
using Client.Framework;
using Engine;

namespace Client.Arts.Screens;

/// <summary>
/// The page records (source 2004): a row's "秘诀合成按钮" posts its index; ten pages of the manual make one copy
/// (142 in 12 bytes), fewer toast "所需残页不足" and send nothing. The manual id of the last button is kept in
/// <see cref="UI基类.列表选中唯一ID"/>.
/// </summary>
public sealed class 秘诀合成C : UI基类
{
    public const string 合成事件 = "秘诀合成按钮";

    public readonly List<GameObject> 行 = [];

    protected override void 界面创建()
    {
        显示时订阅(合成事件);
        显示时订阅(秘诀UIC.刷新事件);
    }

    public override void 初始化(int ID)
    {
    }

    public override void 数据填充() => 刷新列表();

    public void 秘诀合成按钮(Notification n)
    {
        Log.Debug("秘诀合成按钮 " + n.data);
        if (n.data is not int 序号 || 秘诀管理器.根据序号获得一个残页data(序号) is not { } 页)
        {
            return;
        }

        列表选中唯一ID = 页.id;
        if (秘诀管理器.判断当前残本是否可合成(页.id))
        {
            秘诀管理器.合成武功秘诀(页.id);
        }
        else
        {
            UIManager.instance?.弹窗提示("所需残页不足");
        }
    }

    /// <summary>"刷新页面": the rows show the new page counts.</summary>
    public void 刷新页面(Notification _) => 刷新列表();

    private void 刷新列表()
    {
        var 内容 = GameObject.Get("秘诀列表/视口/内容");
        秘诀列表行.清空(行);
        for (var i = 0; i < 秘诀管理器.获得拥有残页数量(); i++)
        {
            var 序号 = i;
            行.Add(秘诀布局.残页行(内容, "行" + i.ToString(CultureInfo.InvariantCulture), 秘诀管理器.秘诀残页List[i],
                () => 秘诀列表行.发出(this, 合成事件, 序号)));
        }

        GameObject.Get("秘诀列表/T空列表").SetActive(行.Count == 0);
    }
}
