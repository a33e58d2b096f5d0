namespace Starwick.Engine;

/// <summary>What an <see cref="IChecked"/> component can demand of its rig. Empty names stand for "not set".</summary>
public static class RigChecks
{
    extension(ContentCheck check)
    {
        /// <summary>Reports a mistake unless there is a rig and it has each of the animations.</summary>
        public void RequireAnimations(Rig? rig, params IEnumerable<string?> animations)
        {
            if (DesignOf(rig, check) is not { } design) return;
            foreach (var name in animations.Where(name => !string.IsNullOrEmpty(name)))
            {
                check.Require(rig!.Has(name!),
                    $"{rig} needs an animation \"{name}\"; it has [{string.Join(", ", design.Animations)}]");
            }
        }

        /// <summary>Reports a mistake unless there is a rig and it has the bone.</summary>
        public void RequireBone(Rig? rig, string? bone) => check.RequireSlot(rig, bone, RigPart.Hidden);

        /// <summary>Reports a mistake unless there is a rig with a slot that can show the display index.</summary>
        public void RequireSlot(Rig? rig, string? slot, int displayIndex)
        {
            if (DesignOf(rig, check) is not { } design || string.IsNullOrEmpty(slot)) return;
            var index = design.IndexOf(slot);
            check.Require(index >= 0, $"{rig} needs a part \"{slot}\"");
            check.Require(index < 0 || displayIndex < design.Parts[index].Pictures.Length,
                $"{rig} needs a picture number {displayIndex} in its part \"{slot}\"");
        }
    }

    /// <summary>A rig without a design reports that itself.</summary>
    private static RigDesign? DesignOf(Rig? rig, ContentCheck check)
    {
        check.Require(rig != null, "expected a rig");
        return rig?.Design;
    }
}
