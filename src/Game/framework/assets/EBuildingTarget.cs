namespace com.mirelunda.apps.Assetbundle;

/// <summary>The platforms that have a folder of bundles. That of any other is named "0".</summary>
public enum EBuildingTarget
{
    StandaloneWindows64 = 1,
    iOS,
    Android,
}
