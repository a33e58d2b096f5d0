/*
 * Gives AbsWuzoUnit a plain concrete form, adding only the type it reports.
 */
using QVExcelDataClass;

namespace com.mirelunda.apps.WuzoInteract;

public sealed class NormalWuzoUnit(WuzoIndex index, wuzoUnitItem unitCfg, IWuzoScene? unitInScene)
    : AbsWuzoUnit(index, unitCfg, unitInScene)
{
    public override EWuzoUnitType UnitType => EWuzoUnitType.Normal;
}
