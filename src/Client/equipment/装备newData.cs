namespace Client.Equipment;

/// <summary>One owned piece of equipment; its fields come with the equipment store.</summary>
public class 装备newData
{
}
