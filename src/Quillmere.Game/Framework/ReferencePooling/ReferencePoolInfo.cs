namespace Quillmere.Game.Framework.ReferencePooling;

/// <summary>The statistics of one type's collection at the moment they were taken.</summary>
public readonly record struct ReferencePoolInfo(
    Type Type,
    int UnusedReferenceCount,
    int UsingReferenceCount,
    int AcquireReferenceCount,
    int ReleaseReferenceCount,
    int AddReferenceCount,
    int RemoveReferenceCount);
