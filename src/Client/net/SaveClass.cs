namespace Client.Net;

/// <summary>A saved-file record kept beside the saved accounts; nothing uses it yet.</summary>
public class SaveClass
{
    public string content = "";

    public int Image_Order = -1;

    public string ButttonText = "";
}

/// <summary>An id with its description; nothing uses it yet.</summary>
public class ID_描述结构
{
    public int ID;

    public string 描述 = "";
}
