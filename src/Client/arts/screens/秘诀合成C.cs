namespace Client.Arts.Screens;

/// <summary>
/// The page records (source 2004): a row's "秘诀合成按钮" posts its index; ten pages of the manual make one copy
/// (142 in 12 bytes), fewer toast "所需残页不足" and send nothing. The manual id of the last button is kept in
/// <see cref="UI基类.列表选中唯一ID"/>.
/// </summary>
public sealed class 秘诀合成C : UI基类
{
    public const string 合成事件 = "秘诀合成按钮";

    public 行列表 行 = null!;

    protected override void 界面创建()
    {
        行 = new 行列表(() => GameObject.Get("秘诀列表/视口/内容"), i => 秘诀布局.空残页行("行" + i.ToString(CultureInfo.InvariantCulture), () => 秘诀列表行.发出(this, 合成事件, i)));
        显示时订阅(合成事件);
        显示时订阅(秘诀UIC.刷新事件);
    }

    public override void 数据填充() => 刷新列表();

    public void 秘诀合成按钮(Notification n)
    {
        Log.Debug("秘诀合成按钮 " + n.data);
        if (n.data is not int 序号 || 秘诀管理器.instance.根据序号获得一个残页data(序号) is not { } 页)
        {
            return;
        }

        列表选中唯一ID = 页.id;
        if (秘诀管理器.instance.判断当前残本是否可合成(页.id))
        {
            秘诀管理器.instance.合成武功秘诀(页.id);
        }
        else
        {
            提示("所需残页不足");
        }
    }

    /// <summary>"刷新页面": the rows show the new page counts.</summary>
    public void 刷新页面(Notification _) => 刷新列表();

    private void 刷新列表()
    {
        行.显示(秘诀管理器.instance.获得拥有残页数量(), (row, i) => 秘诀布局.填残页行(row, 秘诀管理器.instance.秘诀残页List[i]));
        GameObject.Get("秘诀列表/T空列表").SetActive(行.显示行数 == 0);
    }
}
