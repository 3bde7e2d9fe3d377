/*
 * Defines the notification controller and its helpers as a template that NotificationsTask asks
 * for by name, so Register has to run before that task.
 */
using Vestrel.Notifications;

namespace Vestrel.Folivar.Notifications;

internal static class NotificationTemplates
{
    public const string Controller = "NotificationsController";

    public static void Register(SharedAssets shared) => Catalogue.AddTemplate(Controller, () =>
    {
        // Made first because three of the helpers take it. They sit on its object, where the push
        // controller looks up the INotificationListener.
        var controller = new NotificationController(shared.GameSystems, shared.NotificationService).On(Controller);
        return controller.Having(
            new GameNotificationSettings(shared.PlayerState, controller),
            new NotificationFactory(shared.Profiles, shared.GameSystems, shared.Reading, shared.ResourceState),
            new NotificationListener(shared.GameSystems, controller, shared.NotificationTaps),
            new NotificationPermissionsListener(controller));
    });
}

internal sealed class NotificationsTask() : InstantiationTask("Initializing Notifications", weight: 0.2f, NotificationTemplates.Controller);
