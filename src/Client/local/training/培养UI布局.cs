using Client.Local.Disciples;

namespace Client.Local.Training;

/// <summary>The local training screen for one disciple: the training panel over the whole window, with the
/// auto-training set-up, in-progress and end panels of the disciple screen.</summary>
public static class 培养UI布局
{
    public const string 界面名 = "培养UI";

    [本地界面(界面名, typeof(培养UIBaseNew))]
    public static GameObject 构建()
    {
        var root = 界面搭建.全屏("培养UI");
        界面搭建.水墨底(root);
        var 背景 = 界面搭建.物体("IMG_背景", root, 弟子UI布局.标);
        背景.铺满();
        背景.加图(Color.White with { A = 0 }, 可点: false);

        var p = 弟子UI布局.培养面板(root);
        p.Transform.AnchorMin = p.Transform.AnchorMax = new Vector2(0.5f, 0.5f);
        p.Transform.Pivot = new Vector2(0.5f, 0.5f);
        p.Transform.AnchoredPosition = Vector2.Zero;
        p.Transform.SizeDelta = new Vector2(680, 1000);
        p.SetActive(true);
        p.Get("BTN_培养返回").SetActive(false);
        var 等级 = 弟子UI布局.标签("TEXT_弟子等级", p, new Vector2(40, 212), new Vector2(300, 36));
        等级.Alignment = TextAnchor.MiddleLeft;
        var 关 = 面板布局.关闭按钮(UIBase.返回按钮名, p);
        关.GameObject.Tag = 弟子UI布局.标;
        关.IsCancel = true;
        关.Transform.Place(new Vector2(1, 1), new Vector2(14, 14), new Vector2(界面样式.关闭按钮边, 界面样式.关闭按钮边), new Vector2(1, 1));
        弟子UI布局.自动培养面板(root);
        return root;
    }
}
