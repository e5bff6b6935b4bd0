using Orvelle.UI;

namespace Explore.States;

public interface IProjectConsultationsUI : IUserInterface;

public class ProjectConsultationsUI : UserInterface, IProjectConsultationsUI;

public class ProjectConsultationsState : AbstractUserInterfaceStateSceneData<IProjectConsultationsUI>;

public class ProjectConsultationsStateInstance
    : AbstractUserInterfaceStateInstance<IProjectConsultationsUI, ProjectConsultationsState>;
