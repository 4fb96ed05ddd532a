namespace Quillmere.Game.Framework.Resource;

// What a caller of the resource module hears, always on a later update than its request.

public delegate void LoadAssetSuccessCallback(object asset);

public delegate void LoadAssetFailureCallback(LoadResourceStatus status, string errorMessage);

/// <summary>Called with the new instance, already placed under its parent.</summary>
public delegate void InstantiateAssetSuccessCallback(Node asset);
