namespace Quillmere.Game.Data.Device;

/// <summary>How strong the machine is, by its memory.</summary>
public enum DeviceType
{
    None = 0,
    SurpLow = 1,
    Low = 2,
    Normal = 3,
    High = 4,
}
