// The desktop entry point; the window host and command line arrive with the desktop backend.
return 0;
