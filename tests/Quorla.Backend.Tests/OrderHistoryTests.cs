/*
 * Stores 10,050 orders in an in-memory server within one edit, reads them back through an
 * operator's FindAllAsync, and checks that other connections are refused them.
 */
using Quorla.Backend.Tests.Support;
using Quorla.ParseClient;

namespace Quorla.Backend.Tests;

/// <summary>The revenue report reads every order since a day, however many there are.</summary>
public sealed class OrderHistoryTests
{
    [Fact]
    public async Task Ten_thousand_and_more_orders_since_a_time_come_whole_and_oldest_first()
    {
        using var server = MemoryServer.Create("staff only");
        // The query takes only later times, so a second's margin keeps the first order in.
        var before = DateTime.UtcNow.AddSeconds(-1);
        const int Orders = 10_050;
        await server.EditAsync(async rows =>
        {
            for (var order = 0; order < Orders; order++)
            {
                await rows.CreateAsync("KxGOrderHistory", new Dictionary<string, object?> { ["orderId"] = $"C_{order}", ["Price"] = 30 });
            }
        });

        using var desk = server.ConnectAsOperator();
        var since = desk.StaffQuery("KxGOrderHistory").WhereGreaterThan("createdAt", before).OrderBy("createdAt");
        var found = await since.FindAllAsync();

        // Counting distinct numbers keeps an order read twice from hiding one that was missed.
        Assert.Equal(Orders, found.Select(order => order.Get<string>("orderId")).Distinct().Count());
        // Only the times are compared, so orders created at the same instant may come in either
        // order.
        Assert.Equal(found.Select(order => order.CreatedAt).Order(), found.Select(order => order.CreatedAt));
        Assert.Empty(await desk.StaffQuery("KxGOrderHistory").WhereGreaterThan("createdAt", DateTime.UtcNow.AddSeconds(1)).FindAllAsync());
        // Without the operator's key both ways are closed, each with its own error code.
        await server.Connect().Query("KxGOrderHistory").FindAllAsync().IsRefused(ParseErrorCode.OperationForbidden);
        await server.Connect().StaffQuery("KxGOrderHistory").FindAllAsync().IsRefused(ParseErrorCode.ScriptFailed);
    }
}
