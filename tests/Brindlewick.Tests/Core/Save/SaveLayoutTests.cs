using System.Reflection;
using Brindlewick.Core.Data;
using Brindlewick.Core.Save;
using Brindlewick.Core.Save.Format;

namespace Brindlewick.Tests.Core.Save;

public class SaveLayoutTests
{
    public static TheoryData<Type, string[]> Layouts => new()
    {
        { typeof(DPlayerData), [.. SaveSchema.PlayerData.MemberNames] },
        { typeof(CStorageItem), [.. SaveSchema.StorageItem.MemberNames] },
        { typeof(CFarmTile), [.. SaveSchema.FarmTile.MemberNames] },
        { typeof(CFarmPlant), [.. SaveSchema.FarmPlant.MemberNames] },
        { typeof(CDeliveryOrder), [.. SaveSchema.DeliveryOrder.MemberNames] },
        { typeof(CAchievement), [.. SaveSchema.Achievement.MemberNames] },
        { typeof(DKitchenSlot), [.. SaveSchema.KitchenSlot.MemberNames] },
        { typeof(DSpin), [.. SaveSchema.Spin.MemberNames] },
        { typeof(DMasterFoods), [.. SaveSchema.Food.MemberNames] },
    };

    // A property's hidden storage is named after it, so the declared fields in metadata order are
    // exactly the member list the file must carry: renaming, reordering or turning a field into a
    // property would change the file.
    [Theory]
    [MemberData(nameof(Layouts))]
    public void The_stream_lists_every_declared_member_in_declaration_order(Type record, string[] streamMembers)
    {
        string[] declared = record.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Select(f => f.Name).ToArray();

        Assert.Equal(declared, streamMembers);
    }
}
